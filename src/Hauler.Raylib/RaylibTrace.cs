using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Hauler.Engine.Core;
using Raylib_cs;

namespace Hauler.Raylib;

/// <summary>
/// Raylib's own messages go to the engine log instead of the console: its notes and its warnings (no sound
/// device, a refused vsync) at info level, its errors as warnings. Its notes come only while the window opens
/// (the display, the driver); after that, a note for every mesh and texture it uploads would flood the log.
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

    /// <summary>From now on only Raylib's warnings and errors reach the log.</summary>
    public static void Quieten()
    {
        if (OperatingSystem.IsLinux())
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>The level a Raylib message is logged at.</summary>
    public static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    /// <summary>False for Raylib's report of its own F12 screenshot, which the game refuses on purpose.</summary>
    public static bool Kept(string text) =>
        !text.Contains("Failed to export image", StringComparison.Ordinal) && !text.Contains("Screenshot could not be saved", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[BufferSize];
        var length = VsnPrintf(buffer, BufferSize, format, arguments);
        var text = length < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(length, BufferSize - 1));
        if (Kept(text))
        {
            Log.Write(LevelOf(level), "raylib: " + text);
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
