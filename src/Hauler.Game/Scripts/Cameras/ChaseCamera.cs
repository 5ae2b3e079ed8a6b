using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// Follows a vehicle from behind and above, looking ahead of it. The heading it follows swings after the
/// vehicle's with a lag, so turns show the vehicle from the side for a moment; it is high enough to look over
/// a trailer.
/// </summary>
public sealed class ChaseCamera : Component
{
    /// <summary>The vehicle followed; when none is set, the player's truck once it stands in the world.</summary>
    public Transform? target;

    /// <summary>Distance behind the vehicle, on the ground.</summary>
    public float distance = 22f;

    /// <summary>Height above the vehicle.</summary>
    public float height = 9.5f;

    /// <summary>How far ahead of the vehicle the camera looks.</summary>
    public float lookAhead = 12f;

    /// <summary>How quickly the heading catches up with the vehicle's (a rate per second).</summary>
    public float turnRate = 2.5f;

    /// <summary>How quickly the position catches up with where it should be (a rate per second).</summary>
    public float followRate = 8f;

    private Vector3 heading;

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        target ??= PlayerCar.playerCarGo?.Transform;
        if (target is null)
        {
            return;
        }

        // Follow the pose the picture shows, or the truck would shake against the camera between physics steps.
        var body = target.SceneObject.GetComponent<RigidBody>();
        var position = body?.ShownPosition ?? target.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, body?.ShownRotation ?? target.Rotation) with { Y = 0f };
        var placed = heading != Vector3.Zero;
        if (forward.LengthSquared() > 1e-4f)
        {
            forward = Vector3.Normalize(forward);
            heading = placed ? Vector3.Normalize(Vector3.Lerp(heading, forward, Follow(turnRate))) : forward;
        }
        else if (!placed)
        {
            heading = Vector3.UnitZ;
        }

        var wanted = position - (heading * distance) + new Vector3(0f, height, 0f);
        Transform.Position = placed ? Vector3.Lerp(Transform.Position, wanted, Follow(followRate)) : wanted;
        Transform.LookAt(position + (heading * lookAhead) + new Vector3(0f, 1.5f, 0f));
    }

    /// <summary>The share of the remaining gap closed this frame, independent of the frame rate.</summary>
    private static float Follow(float rate) => 1f - MathF.Exp(-rate * Clock.DeltaTime);
}
