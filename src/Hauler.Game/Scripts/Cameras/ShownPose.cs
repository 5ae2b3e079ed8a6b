using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// Where a transform is shown this frame: riding on the smoothed pose of the simulated body that carries it,
/// between the body's last two physics steps. The views follow this pose, or the truck would shake against the
/// camera when frames and physics steps fall apart.
/// </summary>
public static class ShownPose
{
    /// <summary>The world pose of a transform as drawn this frame.</summary>
    public static void Of(Transform transform, out Vector3 position, out Quaternion rotation)
    {
        for (var carrier = transform; carrier is not null; carrier = carrier.Parent)
        {
            if (carrier.SceneObject.GetComponent<RigidBody>() is not { ShowsInterpolatedPose: true } body)
            {
                continue;
            }

            var fromCarrier = Quaternion.Inverse(carrier.Rotation);
            var shownRotation = body.ShownRotation;
            rotation = Quaternion.Normalize(shownRotation * fromCarrier * transform.Rotation);
            position = body.ShownPosition + Vector3.Transform(Vector3.Transform(transform.Position - carrier.Position, fromCarrier), shownRotation);
            return;
        }

        position = transform.Position;
        rotation = transform.Rotation;
    }
}
