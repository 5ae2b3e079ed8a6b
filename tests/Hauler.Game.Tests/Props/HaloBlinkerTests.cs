/*
 * Checks the blinker's timing by stepping simulated time and reading the glow on the same object.
 * The glow is switched off before the first frame where the test needs to see it come on.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class HaloBlinkerTests
{
    [Fact]
    public void The_glow_comes_on_after_one_period_and_then_changes_state_every_period()
    {
        var host = HeadlessHost.Create(1f / 50f);
        var beacon = new SceneObject("beacon");
        var glow = beacon.AddComponent<Glow>(g => g.IsOn = false);
        beacon.AddComponent<HaloBlinker>(b => b.timer = 2f);

        var seen = new List<bool>();
        // The steps add up, so each sample falls 0.1 s before or after a change at 2, 4 or 6 s,
        // which leaves room for frame rounding.
        foreach (var seconds in (ReadOnlySpan<float>)[1.9f, 0.2f, 1.8f, 0.2f, 1.8f, 0.2f])
        {
            host.StepSeconds(seconds);
            seen.Add(glow.IsOn);
        }

        // 1.9 s, 2.1 s, 3.9 s, 4.1 s, 5.9 s, 6.1 s.
        Assert.Equal([false, true, true, false, false, true], seen);
    }

    [Fact]
    public void The_default_period_is_five_seconds()
    {
        var host = HeadlessHost.Create(1f / 50f);
        var beacon = new SceneObject("beacon");
        var glow = beacon.AddComponent<Glow>(g => g.IsOn = false);
        beacon.AddComponent<HaloBlinker>();

        // Samples on both sides of 5 s pin the default from above and below.
        host.StepSeconds(4.9f);
        Assert.False(glow.IsOn);
        host.StepSeconds(0.2f);
        Assert.True(glow.IsOn);
    }

    [Fact]
    public void A_blinker_without_a_glow_does_nothing()
    {
        var host = HeadlessHost.Create();
        var post = new SceneObject("post");
        var blinker = post.AddComponent<HaloBlinker>(b => b.timer = 0.1f);
        var nearby = new SceneObject("neighbour").AddComponent<Glow>();

        // Ten periods pass, so a repeating call would have had time to run and still be pending.
        host.StepSeconds(1f);

        Assert.False(blinker.IsCallPending(nameof(HaloBlinker.A)));
        Assert.True(nearby.IsOn);
    }
}
