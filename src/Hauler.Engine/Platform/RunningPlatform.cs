namespace Hauler.Engine.Platform;

/// <summary>The system this process runs on.</summary>
public static class RunningPlatform
{
    /// <summary>The running system, asked once.</summary>
    public static OperatingPlatform Current { get; } =
        OperatingSystem.IsWindows() ? OperatingPlatform.Windows
        : OperatingSystem.IsMacOS() ? OperatingPlatform.MacOS
        : OperatingSystem.IsLinux() ? OperatingPlatform.Linux
        : OperatingPlatform.Other;
}
