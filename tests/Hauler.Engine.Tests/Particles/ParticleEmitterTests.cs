/*
 * Checks the particle emitter from two sides. Some tests advance it directly with Simulate,
 * usually through Run, and look at its live particles. Others step a RenderFixture and inspect the
 * billboard quads, batches and draw calls of the last frame. NewEmitter configures an emitter on a
 * new object for both kinds.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tests.Rendering;

namespace Hauler.Engine.Tests.Particles;

[Collection("ProcessState")]
public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The step used by Run, equal to one host frame in the rendering tests.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(50f, 0.5f, 25)]
    [InlineData(120f, 2f, 240)]
    public void A_steady_rate_keeps_rate_times_lifetime_particles_alive(float rate, float lifetime, int expected)
    {
        var emitter = NewEmitter(e =>
        {
            e.Rate = rate;
            e.Lifetime = lifetime;
            // Well above the largest expected count of 240, so the limit plays no part here.
            e.Capacity = 512;
        });

        // After one lifetime, deaths balance births; three lifetimes leave time to settle.
        Run(emitter, lifetime * 3f);

        // One frame's emission either way of the ideal count.
        var slack = (int)MathF.Ceiling(rate * Frame);
        // A rate of 50 emits 0.83 particles a frame, which rounds up to a slack of 1, so with a
        // lifetime of 0.5 s the count must lie in 24..26.
        Assert.InRange(emitter.AliveCount, expected - slack, expected + slack);
        foreach (var particle in emitter.Particles)
        {
            Assert.True(particle.Age < lifetime);
        }
    }

    [Fact]
    public void Bursts_emit_their_counts_at_their_times_and_particles_die_at_their_lifetime()
    {
        var emitter = NewEmitter(e =>
        {
            e.Rate = 0f;
            e.Lifetime = new ValueRange(0.4f, 0.6f);
            e.Bursts.Add(new ParticleBurst(0f, 30));
            e.Bursts.Add(new ParticleBurst(1f, 12));
        });

        emitter.Simulate(Frame);
        Assert.Equal(30, emitter.AliveCount);
        // About 0.72 s have now passed, beyond the longest lifetime of 0.6 s, so the first burst
        // is gone and the second is not yet due.
        Run(emitter, 0.7f);
        Assert.Equal(0, emitter.AliveCount);
        // This reaches about 1.07 s. The burst from 1 s is then some 0.07 s old, far below the
        // shortest lifetime of 0.4 s, so all 12 are alive.
        Run(emitter, 0.35f);
        Assert.Equal(12, emitter.AliveCount);
    }

    [Fact]
    public void Emission_never_passes_the_capacity()
    {
        var emitter = NewEmitter(e =>
        {
            e.Capacity = 16;
            e.Rate = 1000f;
            // Longer than the run, so no particle dies and 1000 would be alive if the capacity did
            // not stop them.
            e.Lifetime = 5f;
        });

        Run(emitter, 1f);

        Assert.Equal(16, emitter.AliveCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var first = NewEmitter(e => e.Seed = 42);
        var second = NewEmitter(e => e.Seed = 42);
        var other = NewEmitter(e => e.Seed = 7);

        Run(first, 0.5f);
        Run(second, 0.5f);
        Run(other, 0.5f);

        // Index 3 needs at least four live particles, which the default rate must supply within
        // half a second.
        Assert.Equal(first.Particles[3].Velocity, second.Particles[3].Velocity);
        Assert.NotEqual(first.Particles[3].Velocity, other.Particles[3].Velocity);
    }

    [Fact]
    public void Speeds_lie_in_the_start_range_and_directions_in_the_spread_cone()
    {
        var emitter = NewEmitter(e =>
        {
            e.Rate = 0f;
            e.StartSpeed = new ValueRange(2f, 4f);
            e.Spread = 20f;
            e.Direction = Vector3.UnitX;
        });

        // Emit adds particles at once whatever the rate. Nothing is simulated afterwards, so the
        // velocities are still the starting ones.
        emitter.Emit(200);

        // Spread is the angle from the axis to the edge of the cone. For 20 degrees the cosine is
        // about 0.94, and a direction inside the cone has a dot product with the axis of at least
        // that.
        var cosSpread = MathF.Cos(20f * MathF.PI / 180f);
        foreach (var particle in emitter.Particles)
        {
            var speed = particle.Velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            Assert.True(Vector3.Dot(particle.Velocity / speed, Vector3.UnitX) >= cosSpread - 1e-4f);
        }
    }

    [Fact]
    public void Colour_and_size_go_from_start_to_end_over_life()
    {
        var fixture = new RenderFixture();
        var emitter = NewEmitter(e =>
        {
            e.Rate = 0f;
            e.StartSpeed = 0f;
            e.Lifetime = 1f;
            e.StartSize = 1f;
            e.EndSizeScale = 3f;
            e.StartColor = Color.Red;
            e.EndColor = Color.Blue;
        });
        emitter.Transform.Position = new Vector3(0f, 0f, 10f);
        emitter.Emit(1);

        // The host's frame ages it the last sixtieth of a second to half its life.
        emitter.Simulate(0.5f - Frame);
        fixture.Host.Step();

        var quad = Assert.Single(fixture.Render.LastFrame.Billboards.ToArray());
        // At half life red has gone from 1 to 0.5, blue from 0 to 0.5, and the size scale from 1
        // to 2.
        Assert.Equal(0.5f, quad.Color.R, 2);
        Assert.Equal(0.5f, quad.Color.B, 2);
        Assert.Equal(2f, Vector3.Distance(quad.Corner0, quad.Corner1), 2);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_move_with_it(ParticleSpace space, float expectedX)
    {
        var emitter = NewEmitter(e =>
        {
            e.Rate = 0f;
            e.StartSpeed = 0f;
            e.Lifetime = 10f;
            e.Space = space;
        });
        // Emitted at the origin before the emitter moves, so the move alone decides the result.
        emitter.Emit(1);

        emitter.Transform.Position = new Vector3(5f, 0f, 0f);
        emitter.Simulate(Frame);

        var particle = emitter.Particles[0];
        // Local particles store positions relative to the emitter. One stored at 0 lands at x = 5
        // once the emitter's transform is applied, while a world particle stays at 0.
        var world = space == ParticleSpace.Local ? emitter.Transform.TransformPoint(particle.Position) : particle.Position;
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_while_clear_removes_them()
    {
        var emitter = NewEmitter(e =>
        {
            e.Rate = 100f;
            e.Lifetime = 1f;
        });
        Run(emitter, 1.5f);
        var alive = emitter.AliveCount;

        emitter.Stop();
        // With a lifetime of 1 s, about a fifth of the particles die in 0.2 s, so some but not all
        // must remain.
        emitter.Simulate(0.2f);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(emitter.AliveCount, 1, alive - 1);
        Run(emitter, 1f);
        Assert.Equal(0, emitter.AliveCount);

        emitter.Play();
        Run(emitter, 0.5f);
        // Clear takes effect at once; no simulation step is needed before the count is 0.
        emitter.Clear();
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Emitters_of_one_material_draw_in_one_batch_each_material()
    {
        var fixture = new RenderFixture();
        // All three emitters use this one instance, so their quads can share a batch.
        var smoke = new BillboardMaterial { Blend = BillboardBlend.Alpha };
        for (var i = 0; i < 3; i++)
        {
            var emitter = NewEmitter(e => e.Material = smoke);
            emitter.Transform.Position = new Vector3(i, 0f, 10f);
        }

        var sparks = NewEmitter(e => e.Material = BillboardMaterial.SoftAdditive);
        sparks.Transform.Position = new Vector3(0f, 0f, 10f);

        fixture.Host.Step(30);

        var frame = fixture.Render.LastFrame;
        Assert.Equal(2, frame.BillboardBatches.Length);
        Assert.Equal(2, fixture.Backend.BillboardBatches);
        Assert.Equal(frame.Billboards.Length, frame.BillboardBatches[0].QuadCount + frame.BillboardBatches[1].QuadCount);
        // Each batch costs one draw call, so two come on top of the mesh and shadow draws.
        Assert.Equal(fixture.Backend.DrawCalls, frame.Draws.Length + frame.ShadowDraws.Length + 2);
    }

    [Fact]
    public void Emitters_out_of_view_are_not_drawn()
    {
        var fixture = new RenderFixture();
        // Without speed the particles stay at the emitter and cannot drift into view.
        var behind = NewEmitter(e => e.StartSpeed = 0f);
        behind.Transform.Position = new Vector3(0f, 0f, -20f);

        fixture.Host.Step(30);

        // Shows that particles exist, so the missing batches come from the view test and not from
        // an empty emitter.
        Assert.True(behind.AliveCount > 0);
        Assert.Equal(0, fixture.Render.LastFrame.BillboardBatches.Length);
    }

    [Fact]
    public void Streaks_stretch_along_the_velocity()
    {
        var fixture = new RenderFixture();
        var rain = NewEmitter(e =>
        {
            e.Rate = 0f;
            e.Shape = ParticleShape.Streak;
            e.Direction = -Vector3.UnitY;
            e.Spread = 0f;
            e.StartSpeed = 20f;
            e.StartSize = 0.05f;
            // A streak is as long as the speed times this time: 20 × 0.05 = 1. Its width stays the
            // start size of 0.05.
            e.StreakSeconds = 0.05f;
            e.EndSizeScale = 1f;
        });
        rain.Transform.Position = new Vector3(0f, 0f, 10f);
        rain.Emit(1);

        fixture.Host.Step();

        var quad = Assert.Single(fixture.Render.LastFrame.Billboards.ToArray());
        // The edge from corner 3 to corner 0 runs along the velocity, the one from corner 0 to
        // corner 1 across it.
        var along = quad.Corner0 - quad.Corner3;
        Assert.Equal(1f, along.Length(), 2);
        Assert.True(MathF.Abs(along.Y) > 0.99f);
        Assert.Equal(0.05f, Vector3.Distance(quad.Corner0, quad.Corner1), 3);
    }

    [Fact]
    public void Two_thousand_live_particles_drawn_each_frame_allocate_nothing()
    {
        var fixture = new RenderFixture();
        for (var i = 0; i < 4; i++)
        {
            var emitter = NewEmitter(e =>
            {
                e.Capacity = 600;
                e.Rate = 500f;
                e.Lifetime = 1f;
                // The four emitters cover each pairing of shape and space. The callback reads the
                // loop variable but runs before NewEmitter returns, so each emitter sees its own
                // value.
                e.Shape = i % 2 == 0 ? ParticleShape.Billboard : ParticleShape.Streak;
                e.Space = i < 2 ? ParticleSpace.World : ParticleSpace.Local;
                e.Acceleration = new Vector3(0f, -9.8f, 0f);
            });
            emitter.Transform.Position = new Vector3(i - 2f, 0f, 15f);
        }

        // Two seconds, twice the lifetime, bring the counts to their steady level and get one-time
        // allocations done before measuring.
        fixture.Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Host.Step(120);
        // Taken before the assertions, so that their own allocations do not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Four emitters at 500 a second with a lifetime of 1 s keep about 2000 quads alive. The
        // upper bound is the total capacity, 4 × 600.
        Assert.InRange(fixture.Backend.BillboardQuads, 1900, 2400);
        Assert.Equal(0, allocated);
    }

    private static ParticleEmitter NewEmitter(Action<ParticleEmitter> setUp) => new SceneObject("emitter").AddComponent(setUp);

    private static void Run(ParticleEmitter emitter, float seconds)
    {
        // The small margin absorbs rounding in the summed time. Half a second should be 30 steps,
        // and without the margin a sum just short of 0.5 would add one more.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            emitter.Simulate(Frame);
        }
    }
}
