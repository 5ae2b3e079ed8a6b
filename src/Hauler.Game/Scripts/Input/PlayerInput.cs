using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Tweening;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// Turns the on-screen controls of the chosen scheme (0 buttons, 1 steering wheel, 2 tilt), together with the
/// keyboard and the pads, into the driving axes the whole game reads, and starts the engine the first time the
/// player asks for throttle or brake. Each held control counts as far as the farther of the two holds it.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>Seconds from the engine-start sound to the running engine.</summary>
    public const float EngineStartDelay = 1f;

    /// <summary>Tilt that puts half of gravity on the sideways axis already steers fully.</summary>
    public const float TiltSteering = 2f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static float x
    {
        get => GameRun.Current.Steering;
        set => GameRun.Current.Steering = value;
    }

    public static float y
    {
        get => GameRun.Current.Throttle;
        set => GameRun.Current.Throttle = value;
    }

    public static float h
    {
        get => GameRun.Current.Handbrake;
        set => GameRun.Current.Handbrake = value;
    }

    public static bool enableInput
    {
        get => GameRun.Current.InputEnabled;
        set => GameRun.Current.InputEnabled = value;
    }
#pragma warning restore IDE1006

    public int carController;
    public HoldButton? w;
    public HoldButton? s;
    public HoldButton? a;
    public HoldButton? d;
    public HoldButton? stop;
    public UISteeringWheelController? steeringWheel;
    public bool startEngine;

    /// <summary>The keyboard and the pads, read beside the on-screen controls.</summary>
    public DeviceDriving? devices;

    /// <summary>What the player's truck drives with: throttle and brake split from <see cref="y"/>.</summary>
    public static DrivingInput Driving() => new(x, y > 0f ? y : 0f, y < 0f ? -y : 0f, h);

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        carController = GameSaver.CControls;
        var controls = CarInputUI.mobileButtons ?? throw new InvalidOperationException("The input collector needs the on-screen controls of the scene.");
        w = ButtonOf(controls.gasButton);
        s = ButtonOf(controls.brakeButton);
        stop = ButtonOf(controls.handbrakeButton);
        if (carController == 0)
        {
            a = ButtonOf(controls.leftButton);
            d = ButtonOf(controls.rightButton);
        }

        if (carController == 1 && controls.steeringWheel is { } wheel)
        {
            wheel.SetActive(true);
            steeringWheel = wheel.GetComponent<UISteeringWheelController>();
        }

        if (carController is 1 or 2)
        {
            controls.leftButton?.SetActive(false);
            controls.rightButton?.SetActive(false);
        }

        enableInput = true;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!enableInput)
        {
            x = 0f;
            y = 0f;
            return;
        }

        if (!startEngine && y != 0f)
        {
            startEngine = true;
            GameAudio.instance?.StartEngine();
            Tweens.CallAfter(EngineStartDelay, StartTruckEngine);
        }

        if (carController is < 0 or > 2)
        {
            return;
        }

        var steer = carController switch
        {
            0 => 0f,
            1 => steeringWheel?.input ?? 0f,
            _ => SteeringOfTilt(InputDevices.Acceleration.X),
        };
        var held = new DrivingControls(Value(w), Value(s), Value(a), Value(d), Value(stop)).With(devices?.Controls ?? default);
        x = Math.Clamp(steer + held.Right - held.Left, -1f, 1f);
        y = Math.Clamp(held.Gas - held.Brake, -1f, 1f);
        h = Math.Clamp(held.Handbrake, 0f, 1f);
    }

    /// <summary>The steering a sideways acceleration reading in units of gravity gives in the tilt scheme.</summary>
    public static float SteeringOfTilt(float sideways) => Math.Clamp(TiltSteering * sideways, -1f, 1f);

    private static void StartTruckEngine() => PlayerCar.playerCar?.StartEngine();

    private static float Value(HoldButton? button) => button?.input ?? 0f;

    private static HoldButton? ButtonOf(SceneObject? holder) => holder?.GetComponent<HoldButton>();
}
