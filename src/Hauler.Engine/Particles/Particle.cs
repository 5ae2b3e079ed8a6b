using System.Numerics;

namespace Hauler.Engine.Particles;

/// <summary>One live particle, in its emitter's <see cref="ParticleSpace"/>.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How fast it moves, in metres a second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Its size when emitted, in metres.</summary>
    public float StartSize;

    /// <summary>Its turn about the view axis, in radians.</summary>
    public float Rotation;

    /// <summary>How fast it turns, in radians a second.</summary>
    public float Spin;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
