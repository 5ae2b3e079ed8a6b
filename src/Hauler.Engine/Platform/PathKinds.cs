/*
 * Sorts a path into a PathKind from metadata alone. On Linux, Of asks statx for the entry's type,
 * then statfs for the file system holding it, because process-table entries also report themselves
 * as ordinary files or folders. Elsewhere Directory.Exists and File.Exists decide, so only three
 * kinds can come back.
 */
using System.Runtime.InteropServices;

namespace Hauler.Engine.Platform;

/// <summary>Tells what a path names (<see cref="PathKind"/>), following links, without opening it.</summary>
public static class PathKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    /// <summary>
    /// Byte offset of the 16-bit mode field in the kernel's statx structure.
    /// </summary>
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int TooManyLinks = 40;
    private const long ProcessTable = 0x9fa0;
    private const long KernelObjects = 0x62656572;

    /// <summary>The kind of entry at <paramref name="path"/>; off Linux, an existing path is a file or a folder.</summary>
    public static PathKind Of(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? PathKind.Folder : File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
        }

        var status = new byte[256];
        if (statx(CurrentFolder, path, 0, TypeOnly, status) != 0)
        {
            // Other failures, such as a parent folder that denies access, also count as Missing.
            return Marshal.GetLastPInvokeError() == TooManyLinks ? PathKind.LinkLoop : PathKind.Missing;
        }

        // The mask drops the permission bits: 0x81A4 becomes 0x8000, a regular file.
        var type = BitConverter.ToUInt16(status, ModeOffset) & TypeMask;
        if (type is not (RegularType or FolderType))
        {
            return PathKind.Special;
        }

        var system = new byte[256];
        // The file system's type number leads the result; if statfs fails, the entry keeps its
        // ordinary kind.
        if (statfs(path, system) == 0 && BitConverter.ToInt64(system, 0) is ProcessTable or KernelObjects)
        {
            return PathKind.Virtual;
        }

        return type == RegularType ? PathKind.RegularFile : PathKind.Folder;
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statfs([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
