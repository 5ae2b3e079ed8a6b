using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// How the city's cars move, traffic and police alike: by their transforms, not by forces. Each frame a car turns
/// toward where it heads at its turn rate, eases its speed toward the speed it wants and rolls its wheel models
/// as far as that speed takes it; it looks ahead with a box two metres up, a metre each way.
/// </summary>
public static class LaneMotion
{
    private const float WheelRadius = 0.35f;
    private const float LookHeight = 2f;
    private static readonly Vector3 LookHalfSize = Vector3.One;

    /// <summary>Turns the car toward <paramref name="point"/> by the share <paramref name="rotationSpeed"/> × the frame time.</summary>
    public static void TurnToward(Transform car, Vector3 point, float rotationSpeed, float dt)
    {
        var toward = point - car.Position;
        if (toward.LengthSquared() > 1e-6f)
        {
            car.Rotation = MathX.Slerp(car.Rotation, MathX.LookRotation(toward, Vector3.UnitY), rotationSpeed * dt);
        }
    }

    /// <summary>The speed eased toward <paramref name="wanted"/>, closing the share <paramref name="stopSpeed"/> × the frame time of the gap.</summary>
    public static float Ease(float speed, float wanted, float stopSpeed, float dt) => speed + ((wanted - speed) * MathX.Clamp01(dt * stopSpeed));

    /// <summary>Turns every wheel about its own right axis by the angle that rolls the wanted speed's distance this frame, and counts it.</summary>
    public static void Roll(Transform[] wheels, ref float travel, float wanted, float dt)
    {
        var distance = wanted * dt;
        travel += distance;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, distance / WheelRadius);
        foreach (var wheel in wheels)
        {
            wheel.LocalRotation *= spin;
        }
    }

    /// <summary>The first thing within <paramref name="distance"/> ahead of the car, other than the car itself.</summary>
    public static bool LookAhead(Component car, float distance, out PhysicsHit hit) =>
        PhysicsQueries.BoxCast(car.Transform.Position + new Vector3(0f, LookHeight, 0f), LookHalfSize, car.Transform.Forward, out hit, Quaternion.Identity, distance, ignore: car.SceneObject);

    /// <summary>Silences a car stopped for good and puts it away at once unless its body is in view, where it stays standing.</summary>
    public static void PutAway(Component car, AudioSource? sound)
    {
        if (sound is not null)
        {
            sound.Enabled = false;
        }

        if (!IsSeen(car))
        {
            car.SceneObject.SetActive(false);
        }
    }

    /// <summary>The car's body is in view of a camera.</summary>
    public static bool IsSeen(Component car) => car.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { IsVisible: true };
}
