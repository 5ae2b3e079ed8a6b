using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

/// <summary>A flow that captures nothing writes to the process's sink, whoever captures beside it.</summary>
[Collection("ProcessState")]
public sealed class LogSinkTests
{
    [Fact]
    public void A_flow_without_a_capture_writes_to_the_sink_while_another_flow_captures()
    {
        var sunk = new List<string>();
        Log.SetSink((_, line) => sunk.Add(line));
        try
        {
            using var captured = new LogCapture();
            // UnsafeStart doesn't hand the execution context to the new thread, so the thread
            // knows nothing of the capture. With Start it would inherit it, and the line would
            // never reach the sink.
            var elsewhere = new Thread(() => Log.Write("uncaptured"));
            elsewhere.UnsafeStart();
            elsewhere.Join();
            Log.Write("captured");

            Assert.Equal(["uncaptured"], sunk);
            Assert.Equal(["captured"], captured.Lines);
        }
        finally
        {
            // The sink is shared by the whole process, so it must be reset even when an assertion
            // fails.
            Log.SetSink(null);
        }
    }
}
