using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// The keyboard and the pads as one feed of the driving controls: the keys and pad buttons of the driving actions
/// hold a control fully, a trigger bound to one holds it as far as it is pressed, and the left stick steers part
/// way. Each control follows the same ramp as an on-screen button, the steering at the player's sensitivity. In
/// the tilt scheme the left stick tilts instead, so it does not also steer here. While a dialog is open (the full
/// map is one) the keys and the pad move the interface's focus and drive nothing.
/// </summary>
public sealed class DeviceDriving : Component
{
    private const int TiltScheme = 2;

    private float steeringRate;
    private float gas;
    private float brake;
    private float left;
    private float right;
    private float handbrake;

    /// <summary>True in a frame in which a key or a pad asked for any driving control.</summary>
    public bool Driving { get; private set; }

    /// <summary>The controls as the keyboard and the pads hold them now, each ramped.</summary>
    public DrivingControls Controls => new(gas, brake, left, right, handbrake);

    /// <inheritdoc />
    protected override void OnCreated() => steeringRate = HoldRamp.SteeringRate(GameSaver.CSensitivity);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var held = SceneObject.Runtime.GetSystem<UiSystem>().TopDialog is null ? Held() : default;
        Driving = held != default;
        var dt = Clock.DeltaTime;
        gas = HoldRamp.Step(gas, held.Gas, HoldRamp.PedalRate, dt);
        brake = HoldRamp.Step(brake, held.Brake, HoldRamp.PedalRate, dt);
        left = HoldRamp.Step(left, held.Left, steeringRate, dt);
        right = HoldRamp.Step(right, held.Right, steeringRate, dt);
        handbrake = HoldRamp.Step(handbrake, held.Handbrake, HoldRamp.PedalRate, dt);
    }

    private static DrivingControls Held()
    {
        var stick = GameSaver.CControls == TiltScheme ? 0f : StrongestStickX();
        return new DrivingControls(
            Held(GameActions.Accelerate),
            Held(GameActions.Brake),
            MathF.Max(Held(GameActions.SteerLeft), MathX.Clamp01(-stick)),
            MathF.Max(Held(GameActions.SteerRight), MathX.Clamp01(stick)),
            Held(GameActions.Handbrake));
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

        return MathX.Clamp01(held);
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
