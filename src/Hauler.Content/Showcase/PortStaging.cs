using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Content.Showcase;

/// <summary>
/// Takes the mission offer, sets the truck down on the road a few metres in front of the port's first gunman, so
/// it lands inside the port's rough streets and wakes the gunmen, and frames the gunman from behind his shoulder
/// with the truck beyond; the camera backs off and rises as the two draw apart, so both stay in the picture.
/// </summary>
public sealed class PortStaging : Component
{
    private const float RoadOffset = 9f;

    private Transform? view;
    private Transform? gunman;
    private bool offerTaken;

    protected override void OnFrame() => offerTaken = offerTaken || ShowcaseOffer.TryTake();

    protected override void OnFirstFrame()
    {
        var shooters = SceneObject.FindComponents<Shooter>();
        if (shooters.Count == 0 || PlayerCar.playerCarGo is not { } truck)
        {
            return;
        }

        gunman = shooters[0].Transform;
        var facing = gunman.Forward with { Y = 0f };
        var at = gunman.Position + (Vector3.Normalize(facing) * RoadOffset) + new Vector3(0f, 1.5f, 0f);
        var along = Vector3.Cross(Vector3.UnitY, facing);
        truck.GetComponent<RigidBody>()?.Teleport(at, MathX.LookRotation(along));
        var camera = SceneObject.FindComponent<Camera>();
        if (camera is not null)
        {
            if (camera.GetComponent<ChaseCamera>() is { } chase)
            {
                chase.Enabled = false;
            }

            view = camera.Transform;
        }
    }

    protected override void OnAfterFrame()
    {
        if (view is null || gunman is null || PlayerCar.playerCarGo is not { } truck)
        {
            return;
        }

        var toTruck = truck.Transform.Position - gunman.Position;
        toTruck.Y = 0f;
        var apart = toTruck.Length();
        toTruck = apart > 1e-3f ? toTruck / apart : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, toTruck);
        var back = 4.5f + (apart * 0.35f);
        var wanted = gunman.Position - (toTruck * back) + (side * (2.2f + (apart * 0.1f))) + new Vector3(0f, 2.4f + (apart * 0.15f), 0f);
        var between = Vector3.Lerp(gunman.Position, truck.Transform.Position, 0.6f) + new Vector3(0f, 1f, 0f);
        view.Position = ViewObstruction.PullIn(gunman.Position + new Vector3(0f, 1.8f, 0f), wanted, truck);
        view.LookAt(between);
    }
}
