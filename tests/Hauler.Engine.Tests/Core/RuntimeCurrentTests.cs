using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

/// <summary>The current runtime belongs to the host running in a flow of work, not to the process.</summary>
public sealed class RuntimeCurrentTests
{
    /// <summary>
    /// Notes which runtimes were current during its frames; a set with just one entry means the
    /// runtime never changed between them.
    /// </summary>
    private sealed class CurrentRecorder : Component
    {
        public HashSet<Runtime> Seen { get; } = [];

        public int Frames { get; private set; }

        protected internal override void OnFrame()
        {
            Seen.Add(Runtime.Current);
            Frames++;
        }
    }

    [Fact]
    public void A_runtime_made_current_stays_so_until_its_scope_ends_and_the_one_before_comes_back()
    {
        var outer = Runtime.StartNew();
        // Creating a host makes its runtime the current one, so this is what must come back at the
        // end.
        var inner = HeadlessHost.Create().Runtime;
        Assert.Same(inner, Runtime.Current);

        using (outer.MakeCurrent())
        {
            Assert.Same(outer, Runtime.Current);
            // The same runtime is made current twice, and ending the inner scope must restore the
            // outer one, not drop through to the host's runtime.
            using (outer.MakeCurrent())
            {
                Assert.Same(outer, Runtime.Current);
            }

            Assert.Same(outer, Runtime.Current);
        }

        Assert.Same(inner, Runtime.Current);
    }

    [Fact]
    public void Hosts_stepped_in_turn_each_run_their_frames_with_their_own_runtime_current()
    {
        // The second host is made last and so is current when the loop begins; first.Step() has to
        // switch to its own runtime for the frame.
        var (first, firstRecorder) = Recording();
        var (second, secondRecorder) = Recording();

        for (var i = 0; i < 5; i++)
        {
            first.Step();
            second.Step();
        }

        Assert.Equal([first.Runtime], firstRecorder.Seen);
        Assert.Equal([second.Runtime], secondRecorder.Seen);
        Assert.Equal(5, firstRecorder.Frames);
    }

    [Fact]
    public void Hosts_on_two_threads_at_once_each_see_only_their_own_runtime_and_their_tasks_inherit_it()
    {
        using var together = new Barrier(2);
        var results = new (Runtime Own, HashSet<Runtime> Seen, Runtime FromTask)[2];
        var faults = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(slot => new Thread(() =>
        {
            try
            {
                var (host, recorder) = Recording();
                for (var i = 0; i < 50; i++)
                {
                    // Both threads meet before each step, so their frames overlap in time and a
                    // runtime shared between threads would show up in the recorders.
                    together.SignalAndWait();
                    host.Step();
                }

                var fromTask = Task.Run(() => Runtime.Current).GetAwaiter().GetResult();
                results[slot] = (host.Runtime, recorder.Seen, fromTask);
            }
            catch (Exception fault)
            {
                // An exception that escaped a thread would end the process, so it is kept for the
                // assertion. Leaving the barrier frees the other thread, which would otherwise
                // wait for a partner that is gone.
                faults[slot] = fault;
                together.RemoveParticipant();
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        // Each thread writes only to its own slot, and the results are read after both have ended,
        // so no lock is needed.
        threads.ForEach(thread => thread.Join());

        Assert.Equal([null, null], faults);
        Assert.NotSame(results[0].Own, results[1].Own);
        foreach (var (own, seen, fromTask) in results)
        {
            Assert.Equal([own], seen);
            Assert.Same(own, fromTask);
        }
    }

    private static (HeadlessHost Host, CurrentRecorder Recorder) Recording()
    {
        // The order matters: the host comes first, so the scene object is created in its runtime.
        var host = HeadlessHost.Create();
        return (host, new SceneObject("recorder").AddComponent<CurrentRecorder>());
    }
}
