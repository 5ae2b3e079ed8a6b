using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Input;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// One of the eight trucks set down on the ground with its engine running, driven by the player's driving
/// axes (or by a script of the world time), with a speed readout and a chase camera. The scene adds the
/// controls that set the axes.
/// </summary>
public static class DrivenTruck
{
    /// <summary>How far above its standing height the truck is set down, so its wheels settle onto the road.</summary>
    private const float DropHeight = 0.3f;

    /// <summary>Builds truck <paramref name="truck"/> standing on <paramref name="ground"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Build(int truck, Vector3 ground, float yaw, Func<float, DrivingInput>? script, float farClip)
    {
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        var tuning = trucks[Math.Clamp(truck, 0, trucks.Count - 1)];
        var root = TruckTemplate.Create(tuning).Instantiate(ground + new Vector3(0f, tuning.OriginHeight + DropHeight, 0f), MathX.FromEuler(0f, yaw, 0f));
        root.GetComponent<VehicleController>()!.StartEngine();
        var speed = BuildReadout();
        root.AddComponent<SpeedReadout>(d => d.speedLabel = speed);
        root.GetComponent<VehicleController>()!.Input = script is null ? PlayerInput.Driving : () => script(Clock.Time);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = farClip);
        camera.AddComponent<ChaseCamera>(c => c.target = root.Transform);
        return root;
    }

    private static UiLabel BuildReadout()
    {
        var canvas = Widgets.Canvas("CanvasDrive");
        var panel = Widgets.Panel(canvas, "panelSpeed", new Vector2(300f, 96f), new Vector2(0f, 0f), new Vector2(24f, 24f));
        var speed = Widgets.Label(panel, "labelSpeed", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(280f, 50f), 40f);
        Widgets.Label(panel, "labelKeys", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(280f, 24f), 15f, text: "W/S drive and brake, A/D steer, Space handbrake");
        return speed;
    }
}
