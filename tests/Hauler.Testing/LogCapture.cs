using Hauler.Engine.Core;

namespace Hauler.Testing;

/// <summary>
/// Collects the log lines of the calling flow of work (the test and the hosts it steps) while alive; tests beside
/// it keep their own.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable capture;

    public LogCapture() => capture = Log.Capture((_, line) =>
    {
        lock (Lines)
        {
            Lines.Add(line);
        }
    });

    public List<string> Lines { get; } = [];

    public void Dispose() => capture.Dispose();
}
