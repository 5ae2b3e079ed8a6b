/*
 * Turns the two exception types expected from a failed launch into a log line and false; others,
 * including that for null, reach the caller.
 */
using System.ComponentModel;
using System.Diagnostics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Platform;

/// <summary>Starts real processes and leaves them running.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    /// <inheritdoc/>
    public bool Start(ProcessStartInfo startInfo)
    {
        ArgumentNullException.ThrowIfNull(startInfo);
        try
        {
            // Disposing releases only the handle held here; the started program keeps running.
            using var process = Process.Start(startInfo);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Write($"Could not start {startInfo.FileName}: {e.Message}");
            return false;
        }
    }
}
