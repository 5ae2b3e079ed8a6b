using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Hauler.Engine.Core;
using Raylib_cs;

namespace Hauler.Raylib;

/// <summary>
/// Raylib's own messages go to the engine log instead of the console: its notes at debug level, its warnings
/// (no sound device, a refused vsync) at info level, its errors as warnings.
/// </summary>
internal static unsafe partial class RaylibTrace
{
    private const int BufferSize = 1024;

    /// <summary>Points Raylib's messages at the log; elsewhere than on Linux Raylib keeps printing them.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib_cs.Raylib.SetTraceLogCallback(&Forward);
    }

    /// <summary>The level a Raylib message is logged at.</summary>
    public static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Warning,
        TraceLogLevel.Warning => LogLevel.Info,
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[BufferSize];
        var length = VsnPrintf(buffer, BufferSize, format, arguments);
        var text = length < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(length, BufferSize - 1));
        Log.Write(LevelOf(level), "raylib: " + text);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
