using System.Numerics;

namespace Hauler.Engine.Hosting;

/// <summary>A window stand-in for headless runs: every frame lasts the same real time, nothing is shown.</summary>
public sealed class FixedStepWindow(float frameSeconds = 1f / 60f, int width = 1280, int height = 720) : IWindowBackend
{
    /// <summary>The real length every frame reports.</summary>
    public float FrameSeconds { get; set; } = frameSeconds;

    /// <inheritdoc />
    public bool CloseRequested { get; private set; }

    /// <inheritdoc />
    public bool IsMinimized => false;

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; } = new(width, height);

    /// <summary>Asks the host loop to stop after the current frame.</summary>
    public void RequestClose() => CloseRequested = true;

    /// <inheritdoc />
    public float BeginFrame() => FrameSeconds;

    /// <inheritdoc />
    public void EndFrame() { }

    /// <inheritdoc />
    public void Dispose() { }
}
