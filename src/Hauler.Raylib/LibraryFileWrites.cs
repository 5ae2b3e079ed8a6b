using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hauler.Raylib;

/// <summary>
/// Shuts the window library's own file writing: its built-in F12 screenshot would land in the working folder
/// as "screenshot000.png" and be overwritten by the next run. The game writes every file it saves itself.
/// </summary>
internal static unsafe class LibraryFileWrites
{
    /// <summary>From now on every file the window library would write is refused.</summary>
    public static void Refuse() => Raylib_cs.Raylib.SetSaveFileDataCallback(&RefuseWrite);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool RefuseWrite(sbyte* fileName, void* data, int size) => false;
}
