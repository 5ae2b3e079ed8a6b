namespace Hauler.Raylib;

/// <summary>
/// Watches the first frames after the window opens: when they come much faster than the display refreshes,
/// the driver refused vsync and the loop needs a cap of its own.
/// </summary>
public sealed class FrameRateGuard(int refreshRate)
{
    private const int FramesWatched = 30;
    private int frames;
    private float seconds;

    /// <summary>The display's refresh rate the cap uses (60 when the display does not say).</summary>
    public int RefreshRate { get; } = refreshRate > 0 ? refreshRate : 60;

    /// <summary>Stops watching: no cap is ever asked for after this.</summary>
    public void StandDown() => frames = FramesWatched;

    /// <summary>Counts one frame; true exactly once, on the frame that shows vsync is not holding the loop back.</summary>
    public bool NeedsCap(float frameSeconds)
    {
        if (frames >= FramesWatched)
        {
            return false;
        }

        // The first frames include start-up work; they say nothing about vsync.
        if (frames++ < 5)
        {
            return false;
        }

        seconds += frameSeconds;
        return frames == FramesWatched && seconds / (FramesWatched - 5) < 0.7f / RefreshRate;
    }
}
