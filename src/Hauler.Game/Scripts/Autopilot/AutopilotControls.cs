using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// The truck's controls as the autopilot holds them: a pad of its own for gas, brake and steering (written so that
/// the dead zone gives back the wanted amount), the handbrake and recovery keys.
/// </summary>
public sealed class AutopilotControls(VirtualInputBackend pilot)
{
    /// <summary>The pad the autopilot drives with; the player's own pads keep the lower numbers.</summary>
    public const int Pad = VirtualInputBackend.PadCount - 1;

    public float Deadzone { get; set; } = 0.15f;

    public void Drive(DrivingInput input, bool recover)
    {
        pilot.SetGamepadAxis(Pad, PadAxis.LeftX, Raw(input.Steering));
        pilot.SetGamepadAxis(Pad, PadAxis.RightTrigger, Raw(input.Throttle));
        pilot.SetGamepadAxis(Pad, PadAxis.LeftTrigger, Raw(input.Brake));
        pilot.SetKey(Key.Space, input.Handbrake > 0.5f);
        pilot.SetKey(Key.R, recover);
    }

    /// <summary>Lets go of the pedals and the wheel, the handbrake and the recovery key.</summary>
    public void Release() => Drive(default, recover: false);

    private float Raw(float wanted)
    {
        if (wanted == 0f)
        {
            return 0f;
        }

        var amount = Math.Clamp(MathF.Abs(wanted), 0f, 1f);
        return MathF.CopySign(Deadzone + (amount * (1f - Deadzone)), wanted);
    }
}
