using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// Looks down the lane ahead of the truck for anything that moves (a car, a rival, a police car) and holds the
/// speed to what stops the truck short of it.
/// </summary>
public sealed class ObstacleLookout
{
    /// <summary>Metres kept between the truck's nose and what stands ahead.</summary>
    public const float Gap = 4f;

    /// <summary>Braking, in m/s², the lookout plans with.</summary>
    public const float Braking = 3f;

    /// <summary>Metres from the truck's origin to its nose, where the look starts.</summary>
    private const float Nose = 3.5f;

    /// <summary>Metres above the truck's origin the look runs at: over the kerbs, under the bridges.</summary>
    private const float Height = 1.1f;

    /// <summary>What comes the other way faster than this (m/s) keeps to its own lane and is not braked for.</summary>
    private const float Oncoming = 1.5f;

    private static readonly Vector3 HalfLane = new(0.9f, 0.5f, 0.25f);

    /// <summary>Metres to the nearest moving thing ahead at the last look, or infinity.</summary>
    public float Clearance { get; private set; } = float.PositiveInfinity;

    /// <summary>The controls with the throttle cut and the brake applied when the truck would not stop short of what is ahead.</summary>
    public DrivingInput Limit(DrivingInput input, SceneObject truck, Vector3 forward, float speed)
    {
        Clearance = Look(truck, forward, speed);
        if (!float.IsFinite(Clearance))
        {
            return input;
        }

        var allowed = MathF.Sqrt(2f * Braking * MathF.Max(0f, Clearance - Gap));
        if (speed <= allowed)
        {
            return speed > allowed - 1f ? input with { Throttle = MathF.Min(input.Throttle, 0.2f) } : input;
        }

        var brake = Math.Clamp((speed - allowed) * 0.5f, 0.3f, 1f);
        return new DrivingInput(input.Steering, 0f, MathF.Max(input.Brake, brake), input.Handbrake);
    }

    private static float Look(SceneObject truck, Vector3 forward, float speed)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-4f || speed < -0.5f)
        {
            return float.PositiveInfinity;
        }

        flat = Vector3.Normalize(flat);
        var reach = Gap + 6f + (MathF.Max(0f, speed) * speed / (2f * Braking));
        var start = truck.Transform.Position + (flat * Nose) + new Vector3(0f, Height, 0f);
        var facing = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Z), 0f, 0f);
        if (!PhysicsQueries.BoxCast(start, HalfLane, flat, out var hit, facing, reach, ignore: truck)
            || hit.RigidBody is not { } body
            || hit.BodyObject == PlayerCar.playerCar?.trailer
            || Vector3.Dot(body.Velocity, flat) < -Oncoming)
        {
            return float.PositiveInfinity;
        }

        return hit.Distance;
    }
}
