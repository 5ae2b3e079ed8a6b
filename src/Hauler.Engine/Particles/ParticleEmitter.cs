using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Particles;

/// <summary>
/// Emits particles from its object at a rate and in bursts, each with a random lifetime, start speed within
/// a cone around <see cref="Direction"/>, and start size; a particle's colour and size go from their start to
/// their end values over its life. Particles are drawn as camera-facing quads or streaks along their velocity,
/// all emitters of one material in one batch. The particle buffer holds <see cref="Capacity"/> particles and
/// is made once; emission beyond it waits for room.
/// </summary>
public sealed class ParticleEmitter : Component, IBillboardSource
{
    private readonly SeededRandom random = new(1);
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[256];
    private RenderSystem? system;
    private float emitDebt;
    private float playTime;
    private int nextBurst;
    private Bounds bounds;
    private int seed = 1;

    /// <summary>The most particles alive at once; setting it clears the emitter.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            particles = new Particle[value];
            AliveCount = 0;
        }
    }

    /// <summary>The seed of the emitter's own random numbers; setting it restarts them.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random.Reseed(value);
        }
    }

    /// <summary>Particles emitted a second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Bursts in the time since <see cref="Play"/>, in order of time.</summary>
    public IList<ParticleBurst> Bursts => bursts;

    /// <summary>Seconds a particle lives.</summary>
    public ValueRange Lifetime { get; set; } = 1f;

    /// <summary>Speed at emission, in metres a second.</summary>
    public ValueRange StartSpeed { get; set; } = 1f;

    /// <summary>Size at emission, in metres.</summary>
    public ValueRange StartSize { get; set; } = 0.5f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    /// <summary>The emission direction in the emitter's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/> that particles leave in.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Half-size of the box, in the emitter's space, that particles start in (zero for a point).</summary>
    public Vector3 SpawnExtents { get; set; }

    /// <summary>Acceleration in the world, in metres a second squared (gravity, rising heat).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The share of its speed a particle loses a second.</summary>
    public float Drag { get; set; }

    /// <summary>Highest spin at emission, in degrees a second either way, for square particles.</summary>
    public float StartSpin { get; set; }

    /// <summary>Where live particles live.</summary>
    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>How particles are drawn.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Billboard;

    /// <summary>A streak's length is its speed times this, at least its width.</summary>
    public float StreakSeconds { get; set; } = 0.05f;

    /// <summary>The material drawn.</summary>
    public BillboardMaterial Material { get; set; } = BillboardMaterial.SoftAlpha;

    /// <summary>True when the emitter starts playing as it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True while it emits by rate and bursts.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive.</summary>
    public int AliveCount { get; private set; }

    /// <summary>The live particles, in the emitter's <see cref="Space"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, AliveCount);

    bool IBillboardSource.HasBillboards => AliveCount > 0 && IsActiveAndEnabled;

    Bounds IBillboardSource.BillboardBounds => Space == ParticleSpace.Local ? bounds.Transform(Transform.World) : bounds;

    /// <summary>Starts emitting, with the bursts timed from now.</summary>
    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        nextBurst = 0;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once (emission goes on if playing).</summary>
    public void Clear() => AliveCount = 0;

    /// <summary>Emits a number of particles now, as far as there is room.</summary>
    public void Emit(int count)
    {
        var world = Transform.World;
        var rotation = Transform.Rotation;
        var toStorage = Space == ParticleSpace.World;
        for (var i = 0; i < count && AliveCount < particles.Length; i++)
        {
            var offset = new Vector3(
                random.Range(-1f, 1f) * SpawnExtents.X,
                random.Range(-1f, 1f) * SpawnExtents.Y,
                random.Range(-1f, 1f) * SpawnExtents.Z);
            var velocity = RandomDirection() * Range(StartSpeed);
            ref var p = ref particles[AliveCount++];
            p.Position = toStorage ? Vector3.Transform(offset, world) : offset;
            p.Velocity = toStorage ? Vector3.Transform(velocity, rotation) : velocity;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, Range(Lifetime));
            p.StartSize = Range(StartSize);
            p.Rotation = random.Range(0f, MathF.Tau);
            p.Spin = random.Range(-StartSpin, StartSpin) * (MathF.PI / 180f);
            bounds = AliveCount == 1 ? new Bounds(p.Position, p.Position) : bounds.Encapsulate(p.Position);
        }
    }

    /// <summary>
    /// Moves the emitter on by some seconds: live particles age, move and die, then new ones are emitted by
    /// rate and by the bursts now due. The emitter does this itself every frame.
    /// </summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        Advance(seconds);
        if (!IsPlaying)
        {
            return;
        }

        playTime += seconds;
        var due = 0;
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= playTime)
        {
            due += bursts[nextBurst++].Count;
        }

        emitDebt += Rate * seconds;
        var byRate = (int)emitDebt;
        emitDebt -= byRate;
        Emit(due + byRate);
    }

    void IBillboardSource.WriteBillboards(BillboardWriter writer)
    {
        var world = Transform.World;
        var local = Space == ParticleSpace.Local;
        var streak = Shape == ParticleShape.Streak;
        foreach (ref readonly var p in Particles)
        {
            var t = p.LifeFraction;
            var size = p.StartSize * (1f + ((EndSizeScale - 1f) * t));
            var color = Color.Lerp(StartColor, EndColor, t);
            var position = local ? Vector3.Transform(p.Position, world) : p.Position;
            if (streak)
            {
                var velocity = local ? Vector3.TransformNormal(p.Velocity, world) : p.Velocity;
                writer.Streak(position, velocity, MathF.Max(size, velocity.Length() * StreakSeconds), size, color);
            }
            else
            {
                writer.Facing(position, size, p.Rotation, color);
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        system = SceneObject.Runtime.GetSystem<RenderSystem>();
        system.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnFrame() => Simulate(Clock.DeltaTime);

    /// <inheritdoc />
    protected internal override void OnDisabled() => system?.Remove(this);

    private void Advance(float seconds)
    {
        var acceleration = Space == ParticleSpace.Local ? Transform.InverseTransformDirection(Acceleration) : Acceleration;
        var keep = MathF.Max(0f, 1f - (Drag * seconds));
        var maxSize = 0f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; the order of particles carries no meaning.
                particles[i] = particles[--AliveCount];
                continue;
            }

            p.Velocity = (p.Velocity + (acceleration * seconds)) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            maxSize = MathF.Max(maxSize, p.StartSize * MathF.Max(1f, EndSizeScale) * (1f + (StreakSeconds * p.Velocity.Length())));
            i++;
        }

        var margin = new Vector3(maxSize);
        bounds = AliveCount > 0 ? new Bounds(min - margin, max + margin) : default;
    }

    private float Range(ValueRange range) => random.Range(range.Min, range.Max);

    private Vector3 RandomDirection()
    {
        var axis = Direction.LengthSquared() > 1e-10f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var cos = random.Range(cosSpread, 1f);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var (sinTurn, cosTurn) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(helper, axis));
        var other = Vector3.Cross(axis, side);
        return (axis * cos) + (side * (sin * cosTurn)) + (other * (sin * sinTurn));
    }
}
