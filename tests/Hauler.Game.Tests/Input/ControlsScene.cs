/*
 * Builds and loads a small playable scene for the input tests and gives them typed access to its
 * controls. Load runs the private constructor, which sets the process-wide settings, registers
 * Build as a scene, loads it and steps the host before it picks up the controls. Tests then move
 * devices through Host and read PlayerInput or the buttons. Because the settings and the controls
 * reference are static, a later scene replaces those of an earlier one.
 */
using System.Numerics;
using Hauler.Content.Templates;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;

namespace Hauler.Game.Tests.Input;

/// <summary>
/// A scene with the game's controls canvas, a sound manager whose engine-start sound is recorded, and a
/// player truck standing on the ground, loaded in the chosen control scheme and steering sensitivity.
/// </summary>
internal sealed class ControlsScene
{
    public static readonly AudioClip StartClip = ClipSynth.Tone("engine start", 80f, 0.3f);

    private ControlsScene(int scheme, int sensitivity)
    {
        Host = GameFixture.Create(0.02f);
        // Without a dead zone a stick at 0.3 reads as exactly 0.3, which tests of part-way values
        // rely on.
        InputDevices.GamepadDeadzone = 0f;
        // Scheme and sensitivity are set before the load, because the scene is to come up with
        // them already chosen.
        GameSaver.CControls = scheme;
        GameSaver.CSensitivity = sensitivity;
        Host.Register("controls", Build);
        Host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        Host.Load("controls");
        // The static controls reference is read only after these frames, so the loaded canvas has
        // had time to set it.
        Host.Step(2);
        Controls = CarInputUI.mobileButtons!;
    }

    public GameFixture Host { get; }

    public CarInputUI Controls { get; }

    public HoldButton Gas => Button(Controls.gasButton);

    public HoldButton Brake => Button(Controls.brakeButton);

    public HoldButton Left => Button(Controls.leftButton);

    public HoldButton Right => Button(Controls.rightButton);

    public UISteeringWheelController Wheel => Controls.steeringWheel!.GetComponent<UISteeringWheelController>()!;

    /// <summary>
    /// Looked up anew at each access, and a missing component fails in the test that asks for it.
    /// </summary>
    public DeviceDriving DeviceDriving => SceneObject.FindComponent<DeviceDriving>()!;

    /// <summary>Every on-screen hold button of the controls, shown or hidden.</summary>
    public IEnumerable<HoldButton> Buttons => new[] { Controls.gasButton, Controls.brakeButton, Controls.leftButton, Controls.rightButton, Controls.handbrakeButton }.Select(Button);

    public ControlsAutoHide AutoHide => SceneObject.FindComponent<ControlsAutoHide>()!;

    /// <summary>
    /// The defaults give the scheme with arrow buttons and a sensitivity at which steering reaches
    /// full value in one second.
    /// </summary>
    public static ControlsScene Load(int scheme = 0, int sensitivity = 5) => new(scheme, sensitivity);

    /// <summary>
    /// Works for a hidden holder as well, which lets tests read the arrow buttons in schemes that
    /// do not show them.
    /// </summary>
    private static HoldButton Button(SceneObject? holder) => holder!.GetComponent<HoldButton>()!;

    private static void Build()
    {
        var ground = new SceneObject("ground");
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        // The box is 1 m thick, so placing its centre at -0.5 puts the surface at height zero.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        var audio = new SceneObject("GameAudio");
        var start = new SceneObject("StartEngineSound", audio);
        start.AddComponent<AudioSource>(s =>
        {
            s.Clip = StartClip;
            s.PlayOnEnable = true;
        });
        // The source plays when enabled, so its object stays inactive and the sound is heard once
        // something activates it.
        start.SetActive(false);
        audio.AddComponent<GameAudio>(g => g.startEngineSoundGO = start);

        var truck = new SceneObject("truck") { Tag = "Player" };
        // The 2 m high collider has its underside at 0.5 m here, so the truck drops a short way
        // and settles on the ground.
        truck.Transform.Position = new Vector3(0f, 1.5f, 0f);
        truck.AddComponent<RigidBody>(b => b.Mass = 5000f);
        truck.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 6f));
        truck.AddComponent<VehicleController>(v =>
        {
            v.MaxSpeed = 100f;
            // The truck is driven by the same PlayerInput whose axes the tests read.
            v.Input = PlayerInput.Driving;
        });
        truck.AddComponent<PlayerCar>();

        CarControlsTemplate.Build();
    }
}
