namespace Hauler.Engine.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A square facing the camera.</summary>
    Billboard,

    /// <summary>A streak stretched along its velocity (rain, sparks).</summary>
    Streak,
}
