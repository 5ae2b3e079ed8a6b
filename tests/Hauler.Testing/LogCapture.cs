using Hauler.Engine.Core;

namespace Hauler.Testing;

/// <summary>Collects log lines while alive; use only in the "ProcessState" collection (the log is process-wide).</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.SetSink(Lines.Add);

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.SetSink(null);
}
