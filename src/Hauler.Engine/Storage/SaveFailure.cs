namespace Hauler.Engine.Storage;

/// <summary>Why the last save of a settings store did not reach the disk, in words a player can act on.</summary>
public enum SaveFailure
{
    /// <summary>The last save reached the disk (or none was tried).</summary>
    None,

    /// <summary>The disk or the player's quota is full.</summary>
    DiskFull,

    /// <summary>The folder cannot be written: read-only, no permission, or not a folder.</summary>
    NotWritable,
}
