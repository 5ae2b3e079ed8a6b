/*
 * Builds the scene that the camera tests share, then loads it and runs one step, so a test gets
 * views that have already started. The registered builder fills the properties when the scene
 * loads; until then they are null. Tests move the truck through its body, change views through the
 * switcher and drag with RightDrag, then read the results from the view components and the camera.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Cameras;

/// <summary>
/// A floating truck body tagged "Player" (no gravity, no damping, so a velocity set stays) with its cabin and
/// bumper mounts and driver, and the world's camera set-up: main camera with the chase and orbit views, the
/// switcher with the cabin look-around, and the touch pad.
/// </summary>
internal sealed class CameraRig
{
    public CameraRig(Action? buildMore = null)
    {
        Host = GameFixture.Create();
        Host.Register("rig", () =>
        {
            Truck = new SceneObject("Truck") { Tag = GameTags.Player };
            Body = Truck.AddComponent<RigidBody>(b =>
            {
                b.Mass = 1000f;
                b.UseGravity = false;
                b.LinearDamping = 0f;
                b.AngularDamping = 0f;
            });
            Truck.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 4f));
            Truck.AddComponent<VehicleController>();
            Cabin = Mount(PlayerTruck.CabinMount, new Vector3(-0.5f, 2f, 1f));
            Bumper = Mount(PlayerTruck.BumperMount, new Vector3(0f, 0.8f, 2.2f));
            Driver = new SceneObject(PlayerTruck.Driver, Truck);

            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            Camera = camera.AddComponent<Camera>();
            Chase = camera.AddComponent<TruckCamera>();
            // Orbit and the cabin look both start disabled, so the chase view alone is on at
            // first, in line with the switcher's starting state.
            Orbit = camera.AddComponent<TruckOrbitCamera>(o => o.Enabled = false);
            var switcher = new SceneObject("CameraSwitcher");
            Cabine = switcher.AddComponent<CameraCabine>(c => c.Enabled = false);
            Switcher = switcher.AddComponent<CameraSwitcher>();
            Pad = new SceneObject(TouchPad.ObjectName);
            Pad.AddComponent<TouchPad>();
            // Runs inside the scene builder, so a wall or a changed setting is in place before the
            // first step.
            buildMore?.Invoke();
        });
        Host.Load("rig");
        Host.Step();
    }

    public GameFixture Host { get; }

    public SceneObject Truck { get; private set; } = null!;

    public RigidBody Body { get; private set; } = null!;

    public Transform Cabin { get; private set; } = null!;

    public Transform Bumper { get; private set; } = null!;

    public SceneObject Driver { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public TruckCamera Chase { get; private set; } = null!;

    public TruckOrbitCamera Orbit { get; private set; } = null!;

    public CameraCabine Cabine { get; private set; } = null!;

    public CameraSwitcher Switcher { get; private set; } = null!;

    public SceneObject Pad { get; private set; } = null!;

    /// <summary>Drags with the right mouse button held by a number of pixels each frame.</summary>
    public void RightDrag(Vector2 perFrame, int frames)
    {
        var devices = Host.Devices;
        // The button stays down for all the frames and its release gets a step of its own. A value
        // that lasts only while dragging, such as the chase view's swing, is therefore already
        // back at zero on return.
        devices.SetMouseButton(Engine.Input.MouseButton.Right, true);
        for (var i = 0; i < frames; i++)
        {
            devices.MousePosition += perFrame;
            Host.Step();
        }

        devices.SetMouseButton(Engine.Input.MouseButton.Right, false);
        Host.Step();
    }

    /// <summary>
    /// The position is local to the truck, so the mount, and a camera parented to it, moves along
    /// with the truck.
    /// </summary>
    private Transform Mount(string name, Vector3 local)
    {
        var mount = new SceneObject(name, Truck);
        mount.Transform.LocalPosition = local;
        return mount.Transform;
    }
}
