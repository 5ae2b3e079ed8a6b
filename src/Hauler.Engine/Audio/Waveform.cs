namespace Hauler.Engine.Audio;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Hollow and buzzy.</summary>
    Square,

    /// <summary>Soft, between sine and square.</summary>
    Triangle,

    /// <summary>Bright and brassy.</summary>
    Saw,
}
