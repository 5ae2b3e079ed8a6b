using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Content.Showcase;

/// <summary>
/// Sets the truck down on the road a few metres in front of the port's first gunman, so it lands inside the
/// port's rough streets and wakes the gunmen, and frames the gunman from behind his shoulder with the truck beyond.
/// </summary>
public sealed class PortStaging : Component
{
    private const float RoadOffset = 9f;

    private Transform? view;
    private Transform? gunman;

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
        toTruck = Vector3.Normalize(toTruck);
        var side = Vector3.Cross(Vector3.UnitY, toTruck);
        view.Position = gunman.Position - (toTruck * 4.5f) + (side * 2.2f) + new Vector3(0f, 2.4f, 0f);
        view.LookAt(truck.Transform.Position + new Vector3(0f, 1f, 0f));
    }
}
