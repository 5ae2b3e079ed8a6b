namespace Hauler.Raylib;

/// <summary>Whether a window can be opened: on Linux and other Unix desktops that needs a display server.</summary>
public static class DisplayCheck
{
    /// <summary>True when a window can be opened here.</summary>
    public static bool IsAvailable =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Why no window can be opened, for the message the player sees.</summary>
    public const string Missing = "No display is available (DISPLAY and WAYLAND_DISPLAY are unset): run under a desktop, or under xvfb-run, or use --headless.";
}
