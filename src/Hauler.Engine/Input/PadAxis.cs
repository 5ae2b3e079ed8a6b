namespace Hauler.Engine.Input;

/// <summary>A gamepad's analogue axis. Sticks read −1..1 (right and up positive), triggers 0..1.</summary>
public enum PadAxis
{
    /// <summary>Left stick, right positive.</summary>
    LeftX,

    /// <summary>Left stick, up positive.</summary>
    LeftY,

    /// <summary>Right stick, right positive.</summary>
    RightX,

    /// <summary>Right stick, up positive.</summary>
    RightY,

    /// <summary>Left trigger, 0 released to 1 fully pressed.</summary>
    LeftTrigger,

    /// <summary>Right trigger, 0 released to 1 fully pressed.</summary>
    RightTrigger,
}
