using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Lets the cab dip its nose under braking, lift it pulling away and lean out of a turn, on its springs over the
/// chassis. Only the drawn parts move (and the cabin camera with them); the body and its colliders stay as the
/// physics has them.
/// </summary>
public sealed class CabSway : Component
{
    public RigidBody? body;

    /// <summary>The parts that ride on the cab's springs, each moved about <see cref="pivot"/>.</summary>
    public List<Transform> parts = [];

    /// <summary>The point, in the truck's own space, the cab tilts about (the middle of its floor).</summary>
    public Vector3 pivot;

    /// <summary>Degrees of pitch for each m/s² of braking or pulling away, and of roll for each m/s² across.</summary>
    public float pitchPerAcceleration = 0.4f;
    public float rollPerAcceleration = 0.45f;

    /// <summary>The widest tilt either way, in degrees.</summary>
    public float maxTilt = 3f;

    /// <summary>How quickly the cab follows, per second.</summary>
    public float response = 5f;

    private readonly List<(Vector3 Position, Quaternion Rotation)> rest = [];
    private Vector3 lastVelocity;
    private bool started;

    /// <summary>The cab's pitch now, in degrees, positive nose down.</summary>
    public float Pitch { get; private set; }

    /// <summary>The cab's roll now, in degrees, positive leaning left.</summary>
    public float Roll { get; private set; }

    protected override void OnCreated()
    {
        rest.Clear();
        foreach (var part in parts)
        {
            rest.Add((part.LocalPosition, part.LocalRotation));
        }
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (body is null || dt <= 0f)
        {
            return;
        }

        var velocity = body.Velocity;
        var acceleration = started ? (velocity - lastVelocity) / dt : Vector3.Zero;
        lastVelocity = velocity;
        started = true;
        var local = Vector3.Transform(acceleration, Quaternion.Inverse(Transform.Rotation));
        var follow = MathF.Min(1f, dt * response);
        Pitch += (Math.Clamp(-local.Z * pitchPerAcceleration, -maxTilt, maxTilt) - Pitch) * follow;
        Roll += (Math.Clamp(local.X * rollPerAcceleration, -maxTilt, maxTilt) - Roll) * follow;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathX.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll * MathX.Deg2Rad);
        for (var i = 0; i < parts.Count && i < rest.Count; i++)
        {
            var (position, rotation) = rest[i];
            parts[i].LocalPosition = pivot + Vector3.Transform(position - pivot, tilt);
            parts[i].LocalRotation = tilt * rotation;
        }
    }
}
