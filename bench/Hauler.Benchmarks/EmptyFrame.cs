using System.Diagnostics;
using Hauler.Raylib;
using static Raylib_cs.Raylib;

namespace Hauler.Benchmarks;

/// <summary>
/// The ceiling of a window: frames a second of a frame that only clears and presents, measured in the window the
/// suite draws in, so that each of its figures also reads as a share of what this machine and display can show.
/// </summary>
public static class EmptyFrame
{
    private const int WarmUpFrames = 30;
    private const int FramesPerWindow = 300;
    private const int Windows = 3;

    /// <summary>The median of three windows of frames, the window uncapped first.</summary>
    public static float Rate(RaylibWindow window)
    {
        window.Uncap();
        Present(window, WarmUpFrames);
        var rates = new float[Windows];
        for (var i = 0; i < Windows; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Present(window, FramesPerWindow);
            rates[i] = FramesPerWindow / (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        Array.Sort(rates);
        return rates[Windows / 2];
    }

    private static void Present(RaylibWindow window, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            window.BeginFrame();
            ClearBackground(Raylib_cs.Color.Black);
            window.EndFrame();
        }
    }
}
