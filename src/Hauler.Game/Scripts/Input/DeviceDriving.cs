using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// Holds the on-screen hold buttons from the keyboard and the pads, so every device drives through the same
/// ramps: the keys and pad buttons of the driving actions hold them fully, a trigger bound to one holds it as far
/// as it is pressed, and the left stick steers part way. In the tilt scheme the left stick tilts instead, so it does not also steer here.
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

        var gas = Held(GameActions.Accelerate);
        var brake = Held(GameActions.Brake);
        var stick = GameSaver.CControls == TiltScheme ? 0f : StrongestStickX();
        var left = MathF.Max(Held(GameActions.SteerLeft), -stick);
        var right = MathF.Max(Held(GameActions.SteerRight), stick);
        var handbrake = Held(GameActions.Handbrake);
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

    /// <summary>How far the action is held: 1 by a key or a pad button, a bound trigger as far as it is pressed.</summary>
    private static float Held(string action)
    {
        var binding = InputDevices.Bindings[action];
        foreach (var key in binding.Keys)
        {
            if (InputDevices.IsKeyDown(key))
            {
                return 1f;
            }
        }

        var held = 0f;
        foreach (var button in binding.Buttons)
        {
            held = MathF.Max(held, button switch
            {
                PadButton.RightTrigger => StrongestTrigger(PadAxis.RightTrigger),
                PadButton.LeftTrigger => StrongestTrigger(PadAxis.LeftTrigger),
                _ => AnyPadHolds(button) ? 1f : 0f,
            });
        }

        return held;
    }

    private static bool AnyPadHolds(PadButton button)
    {
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            if (InputDevices.Gamepad(pad).IsButtonDown(button))
            {
                return true;
            }
        }

        return false;
    }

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
