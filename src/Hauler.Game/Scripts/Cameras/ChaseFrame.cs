using System.Numerics;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>What one follow step of <see cref="ChaseRig"/> needs: the target as drawn, the speed and the view's settings.</summary>
public readonly record struct ChaseFrame(
    Vector3 TargetPosition,
    float WantedYaw,
    float Speed,
    float RotationDamping,
    float HeightDamping,
    float Distance,
    float Height,
    float HeightOffset,
    float TiltAngle,
    float DeltaTime);
