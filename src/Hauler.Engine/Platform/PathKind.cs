namespace Hauler.Engine.Platform;

/// <summary>What a path names, told without opening it: opening a pipe waits for its other end, and a device or a
/// file of the system's process table reads or writes nothing like a file.</summary>
public enum PathKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>An ordinary file on a disk.</summary>
    RegularFile,

    /// <summary>A folder on a disk.</summary>
    Folder,

    /// <summary>A pipe, a socket or a device.</summary>
    Special,

    /// <summary>A file or folder of a virtual file system (the process table, the kernel's objects): not for saves.</summary>
    Virtual,

    /// <summary>A link that never ends at an entry (it loops, or it is too deep to follow).</summary>
    LinkLoop,
}
