/*
 * Checks the order in which a runtime ticks its systems and when a system attached in mid-tick
 * joins in. Each system writes its name to the shared static Journal, which has to be cleared
 * before each frame under test.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

public sealed class EngineSystemTests
{
    private static readonly List<string> Journal = [];

    private sealed class Early : EngineSystem
    {
        public override int Order => -5;

        protected internal override void OnTick()
        {
            Journal.Add("early");
            // The first call creates Late while the tick is under way. Its order of 5 comes after
            // Middle, yet it must sit this tick out.
            Runtime.GetSystem<Late>();
        }
    }

    private sealed class Late : EngineSystem
    {
        public override int Order => 5;

        protected internal override void OnTick() => Journal.Add("late");
    }

    private sealed class Middle : EngineSystem
    {
        protected internal override void OnTick() => Journal.Add("middle");
    }

    [Fact]
    public void Systems_run_by_order_and_one_attached_during_a_phase_joins_from_the_next_phase()
    {
        Journal.Clear();
        var host = HeadlessHost.Create();
        // Middle is attached before Early, so only Order can put Early first.
        host.Runtime.GetSystem<Middle>();
        host.Runtime.GetSystem<Early>();

        host.Step();
        Assert.Equal(["early", "middle"], Journal);

        Journal.Clear();
        host.Step();
        Assert.Equal(["early", "middle", "late"], Journal);
        // A runtime takes one system of a type, so a second Middle is refused.
        Assert.Throws<InvalidOperationException>(() => host.Runtime.AddSystem(new Middle()));
    }
}
