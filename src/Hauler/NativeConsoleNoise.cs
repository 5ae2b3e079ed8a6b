using System.Runtime.InteropServices;
using Hauler.Engine.Core;

namespace Hauler;

/// <summary>
/// Keeps what native libraries print on standard error during a call (ALSA's complaints on a machine without
/// a sound card) out of the console: the lines go to the log at debug level instead.
/// </summary>
internal static partial class NativeConsoleNoise
{
    private const int StandardError = 2;

    public static T Capture<T>(string what, Func<T> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return call();
        }

        var capturePath = Path.Combine(Path.GetTempPath(), $"hauler-{Environment.ProcessId}-stderr.txt");
        using var capture = new FileStream(capturePath, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, 4096, FileOptions.DeleteOnClose);
        Console.Error.Flush();
        var saved = Dup(StandardError);
        if (saved < 0 || Dup2((int)capture.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
        {
            return call();
        }

        try
        {
            return call();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
            capture.Position = 0;
            using var reader = new StreamReader(capture, leaveOpen: true);
            for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            {
                Log.Debug($"{what}: {line}");
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static partial int Dup2(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
