using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// Holds the on-screen hold buttons from the keyboard and the pads, so every device drives through the same
/// ramps: the keys of the driving actions hold them fully, the triggers (gas, brake) and the left stick
/// (steering) part way. In the tilt scheme the left stick tilts instead, so it does not also steer here.
/// While a dialog is open (the full map is one) the keys and the pad move the interface's focus and drive nothing.
/// </summary>
public sealed class DeviceDriving : Component
{
    private const int TiltScheme = 2;

    /// <summary>True in a frame in which a key or a pad asked for any driving control.</summary>
    public bool Driving { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (CarInputUI.mobileButtons is not { } controls)
        {
            Driving = false;
            return;
        }

        if (SceneObject.Runtime.GetSystem<UiSystem>().TopDialog is not null)
        {
            Driving = false;
            Release(controls);
            return;
        }

        var gas = MathF.Max(KeyHeld(GameActions.Accelerate), StrongestTrigger(PadAxis.RightTrigger));
        var brake = MathF.Max(KeyHeld(GameActions.Brake), StrongestTrigger(PadAxis.LeftTrigger));
        var stick = GameSaver.CControls == TiltScheme ? 0f : StrongestStickX();
        var left = MathF.Max(ActionHeld(GameActions.SteerLeft), -stick);
        var right = MathF.Max(ActionHeld(GameActions.SteerRight), stick);
        var handbrake = ActionHeld(GameActions.Handbrake);
        Driving = gas > 0f || brake > 0f || left > 0f || right > 0f || handbrake > 0f;

        Hold(controls.gasButton, gas);
        Hold(controls.brakeButton, brake);
        Hold(controls.leftButton, left);
        Hold(controls.rightButton, right);
        Hold(controls.handbrakeButton, handbrake);
    }

    private static void Release(CarInputUI controls)
    {
        Hold(controls.gasButton, 0f);
        Hold(controls.brakeButton, 0f);
        Hold(controls.leftButton, 0f);
        Hold(controls.rightButton, 0f);
        Hold(controls.handbrakeButton, 0f);
    }

    /// <summary>A hidden steering button gets no frames of its own, so its ramp is run from here.</summary>
    private static void Hold(SceneObject? holder, float value)
    {
        if (holder?.GetComponent<HoldButton>() is not { } button)
        {
            return;
        }

        button.DeviceHold = value;
        if (!button.IsActiveAndEnabled)
        {
            button.Step(Clock.DeltaTime);
        }
    }

    /// <summary>The action's keys only: its pad buttons are read as analogue axes instead.</summary>
    private static float KeyHeld(string action)
    {
        foreach (var key in InputDevices.Bindings[action].Keys)
        {
            if (InputDevices.IsKeyDown(key))
            {
                return 1f;
            }
        }

        return 0f;
    }

    private static float ActionHeld(string action) => InputDevices.IsActionDown(action) ? 1f : 0f;

    private static float StrongestTrigger(PadAxis trigger)
    {
        var strongest = 0f;
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            strongest = MathF.Max(strongest, InputDevices.Gamepad(pad).GetAxis(trigger));
        }

        return strongest;
    }

    private static float StrongestStickX()
    {
        var strongest = 0f;
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            var value = InputDevices.Gamepad(pad).LeftStick.X;
            if (MathF.Abs(value) > MathF.Abs(strongest))
            {
                strongest = value;
            }
        }

        return strongest;
    }
}
