using Hauler.Engine.Input;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.Input;

/// <summary>The names of the game's input actions, as its components ask for them.</summary>
public static class GameActions
{
    /// <summary>Throttle.</summary>
    public const string Accelerate = "Accelerate";

    /// <summary>Foot brake, and reverse once stopped.</summary>
    public const string Brake = "Brake";

    /// <summary>Steer to the left.</summary>
    public const string SteerLeft = "SteerLeft";

    /// <summary>Steer to the right.</summary>
    public const string SteerRight = "SteerRight";

    /// <summary>The handbrake.</summary>
    public const string Handbrake = "Handbrake";

    /// <summary>Held for a second: puts an overturned or stuck truck back on the road.</summary>
    public const string Recover = "Recover";

    /// <summary>The next camera view.</summary>
    public const string Camera = "Camera";

    /// <summary>The city map.</summary>
    public const string Map = "Map";

    /// <summary>Pause the game.</summary>
    public const string Pause = "Pause";

    /// <summary>Saves a picture of the screen into the player's pictures folder.</summary>
    public const string Screenshot = "Screenshot";

    /// <summary>Photo mode: the world stands still for a picture taken with a free camera.</summary>
    public const string PhotoMode = "PhotoMode";

    /// <summary>Answers a dialog yes (the interface reads it).</summary>
    public const string Confirm = DeviceUiInput.ConfirmAction;

    /// <summary>Answers a dialog no, or goes back (the interface reads it).</summary>
    public const string Cancel = DeviceUiInput.CancelAction;

    /// <summary>Moves the interface's focus up.</summary>
    public const string FocusUp = DeviceUiInput.FocusUpAction;

    /// <summary>Moves the interface's focus down.</summary>
    public const string FocusDown = DeviceUiInput.FocusDownAction;

    /// <summary>Moves the interface's focus left (and steps a focused slider down).</summary>
    public const string FocusLeft = DeviceUiInput.FocusLeftAction;

    /// <summary>Moves the interface's focus right (and steps a focused slider up).</summary>
    public const string FocusRight = DeviceUiInput.FocusRightAction;

    /// <summary>Held to tilt with the mouse's horizontal position (the emulated accelerometer reads it).</summary>
    public const string Tilt = InputSystem.TiltAction;
}
