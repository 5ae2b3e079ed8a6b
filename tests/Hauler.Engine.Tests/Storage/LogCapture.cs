using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Storage;

/// <summary>Collects log lines while alive; use only in the "ProcessState" collection.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.SetSink(Lines.Add);

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.SetSink(null);
}
