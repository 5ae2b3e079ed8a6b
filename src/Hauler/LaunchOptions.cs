namespace Hauler;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public float ScreenshotAt { get; init; } = 2f;

    public string? Scene { get; init; }

    public string? SettingsDir { get; init; }

    public int? Seed { get; init; }
}
