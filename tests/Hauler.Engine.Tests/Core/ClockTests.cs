/*
 * Checks how the clock turns a frame's real time into world time and physics steps, using a
 * component that counts the steps and notes the delta it sees in them. A frame is first cut to 0.1
 * s, then scaled, then split into fixed steps.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

public sealed class ClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        public float StepDelta { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // During a physics step Clock.DeltaTime reads as the fixed step, not as the frame's
            // delta.
            StepDelta = Clock.DeltaTime;
        }
    }

    /// <summary>
    /// The counts fit a step of 0.02 s: a 1 s frame is cut to 0.1 and gives 5, and 0.04 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.1f, 5)]
    [InlineData(0.04f, 1f, 0.04f, 2)]
    [InlineData(0.05f, 0.5f, 0.025f, 1)]
    [InlineData(0.05f, 0.0001f, 0.000005f, 0)]
    public void A_frame_is_clamped_scaled_and_split_into_at_most_five_physics_steps(float frame, float scale, float worldDelta, int steps)
    {
        var host = HeadlessHost.Create(frame);
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        host.Step();
        // Steps of the first frame, which ran unscaled, are taken off the count.
        var before = counter.Steps;
        host.TimeScale = scale;

        host.Step();

        Assert.Equal(worldDelta, host.Clock.DeltaTime, 1e-6f);
        Assert.Equal(MathF.Min(frame, 0.1f), host.Clock.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(steps, counter.Steps - before);
        if (steps > 0)
        {
            Assert.Equal(Clock.FixedDeltaTime, counter.StepDelta);
        }
    }

    [Fact]
    public void World_time_follows_the_scale_and_real_time_does_not()
    {
        var host = HeadlessHost.Create(0.1f);
        host.TimeScale = 0.5f;
        host.Step(10);

        Assert.Equal(0.5f, Clock.Time, 1e-4f);
        Assert.Equal(1f, Clock.RealTime, 1e-4f);
        host.TimeScale = -3f;
        Assert.Equal(0f, host.TimeScale);
    }
}
