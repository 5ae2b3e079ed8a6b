using System.Diagnostics;

namespace Hauler.Engine.Platform;

/// <summary>Starts a program; tests put a recorder in its place so nothing is launched.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program without waiting for it; false (and a log line) when it could not start.</summary>
    bool Start(ProcessStartInfo startInfo);
}
