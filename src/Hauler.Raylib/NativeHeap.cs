using System.Runtime.InteropServices;

namespace Hauler.Raylib;

/// <summary>
/// The C library's heap, which the graphics driver allocates from. A software driver draws on one thread per core,
/// and by default each thread that allocates gets an arena of its own that keeps what it once held; two arenas
/// serve the same work. Memory freed when a scene's buffers go is handed back to the system at once.
/// Only the GNU C library on Linux has these calls; elsewhere both do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Holds the heap to two arenas; called before the window opens and the driver starts its threads.</summary>
    public static void LimitArenas() => Call(static () => SetOption(ArenaMaxOption, Arenas));

    /// <summary>Returns the heap's free memory to the system.</summary>
    public static void Trim() => Call(static () => TrimFree(0));

    private static void Call(Func<int> call)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint pad);
}
