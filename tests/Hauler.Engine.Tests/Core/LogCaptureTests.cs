using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

/// <summary>A capture of the log belongs to the flow of work that made it, as the current runtime does.</summary>
public sealed class LogCaptureTests
{
    [Fact]
    public async Task Two_flows_capturing_at_once_each_keep_only_their_own_lines_and_those_of_the_work_they_start()
    {
        // The barrier is passed twice by each flow: once when both captures are open, so that
        // neither writes before the other listens, and once after all writing, so that neither
        // closes early.
        using var bothCapturing = new Barrier(2);
        var first = Task.Run(() => Capturing("first", bothCapturing));
        var second = Task.Run(() => Capturing("second", bothCapturing));

        var lines = await Task.WhenAll(first, second);

        // The lines are sorted before comparing, which puts the digits ahead of "started".
        Assert.Equal(["first 0", "first 1", "first 2", "first started"], lines[0].Order());
        Assert.Equal(["second 0", "second 1", "second 2", "second started"], lines[1].Order());
    }

    [Fact]
    public void A_capture_inside_another_takes_the_lines_until_it_ends_and_the_outer_one_has_them_again()
    {
        using var outer = new LogCapture();
        Log.Write("before");
        using (var inner = new LogCapture())
        {
            Log.Warn("inside");
            // The outer capture gets no copy of this line, as its own list below shows.
            Assert.Equal(["inside"], inner.Lines);
        }

        Log.Error("after");

        Assert.Equal(["before", "after"], outer.Lines);
    }

    private static List<string> Capturing(string name, Barrier bothCapturing)
    {
        using var capture = new LogCapture();
        bothCapturing.SignalAndWait();
        for (var i = 0; i < 3; i++)
        {
            Log.Write($"{name} {i}");
            Thread.Yield();
        }

        // Task.Run passes the execution context on, so the task writes to this flow's capture;
        // Wait makes sure the line is in before the list is returned.
        Task.Run(() => Log.Debug($"{name} started")).Wait();
        bothCapturing.SignalAndWait();
        return capture.Lines;
    }
}
