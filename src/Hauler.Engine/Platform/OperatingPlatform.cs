namespace Hauler.Engine.Platform;

/// <summary>The desktop systems the game runs on.</summary>
public enum OperatingPlatform
{
    /// <summary>Any other system; treated like Linux, with the freedesktop conventions.</summary>
    Other,

    /// <summary>Linux.</summary>
    Linux,

    /// <summary>Windows.</summary>
    Windows,

    /// <summary>macOS.</summary>
    MacOS,
}
