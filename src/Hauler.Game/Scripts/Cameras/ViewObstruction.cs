using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// Keeps a view out of the city: the ray from the point looked at to the camera is cast against the static
/// colliders (buildings, walls, the ground); when one stands in the way the camera is pulled in along the ray to
/// just short of it. Moving bodies (the truck's own trailer, traffic) are looked through.
/// </summary>
public static class ViewObstruction
{
    /// <summary>How far short of the wall the camera stops, in metres (more than the near clip).</summary>
    public const float Margin = 0.5f;

    /// <summary>Moving bodies looked through before giving up.</summary>
    private const int MaxSkipped = 4;

    /// <summary>The camera position clear of static colliders between the point looked at and the wanted position.</summary>
    public static Vector3 PullIn(Vector3 lookPoint, Vector3 wanted, SceneObject? ignore)
    {
        var ray = wanted - lookPoint;
        var length = ray.Length();
        if (length < 1e-4f)
        {
            return wanted;
        }

        var direction = ray / length;
        var travelled = 0f;
        for (var i = 0; i <= MaxSkipped; i++)
        {
            var from = lookPoint + (direction * travelled);
            if (!PhysicsQueries.RayCast(from, direction, out var hit, length - travelled, ignore: ignore))
            {
                return wanted;
            }

            if (hit.RigidBody is null && hit.Normal != Vector3.Zero)
            {
                return lookPoint + (direction * MathF.Max(0f, travelled + hit.Distance - Margin));
            }

            // A moving body, or a cast that began inside a collider: look past it.
            travelled += hit.Distance + 0.05f;
            if (travelled >= length)
            {
                return wanted;
            }
        }

        return wanted;
    }
}
