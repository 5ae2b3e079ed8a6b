using System.Diagnostics;
using Hauler.Engine.Hosting;

namespace Hauler;

/// <summary>Holds a headless replay to the recorded frame times divided by a speed (0: as fast as it runs).</summary>
internal static class ReplayPacer
{
    public static void Attach(GameHost host, float speed)
    {
        if (speed <= 0f)
        {
            return;
        }

        var clock = Stopwatch.StartNew();
        host.FrameEnded += _ =>
        {
            var due = host.Runtime.Clock.RealTime / speed;
            var wait = due - clock.Elapsed.TotalSeconds;
            if (wait > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        };
    }
}
