namespace Hauler.Engine.Particles;

/// <summary>Where live particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the world: they stay where they were emitted when the emitter moves (smoke, exhaust).</summary>
    World,

    /// <summary>In the emitter's space: they move with it (a flame on a torch, rain around the camera).</summary>
    Local,
}
