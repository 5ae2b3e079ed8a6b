using Hauler.Engine.Core;

namespace Hauler.Testing;

/// <summary>Collects log lines while alive; use only in the "ProcessState" collection (the log is process-wide).</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.SetSink((_, line) => Lines.Add(line));

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.SetSink(null);
}
