namespace Hauler.Engine.Particles;

/// <summary>A number of particles emitted at once, a time after <see cref="ParticleEmitter.Play"/>.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
