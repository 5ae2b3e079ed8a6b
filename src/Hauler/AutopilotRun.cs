using System.Diagnostics;
using System.Globalization;
using Hauler.Content.City;
using Hauler.Content.Packs;
using Hauler.Content.Templates;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Autopilot;

namespace Hauler;

/// <summary>
/// The game playing itself: the autopilot joins the runtime, each mission it ends is printed as a line, and with
/// <c>--missions N</c> the run stops once N are delivered (or when one mission keeps failing), with a summary.
/// </summary>
internal sealed class AutopilotRun
{
    /// <summary>Failures of one mission in a row after which the run gives up (a skip that found no video leaves it failing).</summary>
    public const int MostTriesOfOneMission = 10;

    /// <summary>Failures of one mission in a row after which the autopilot skips it, as a player may, through the failed dialog's video.</summary>
    public const int TriesBeforeSkipping = 6;

    /// <summary>In a window each dialog stays up this long, so whoever watches can read it.</summary>
    public const float WatchedReadingSeconds = 2.5f;

    private readonly int? wanted;
    private readonly TextWriter output;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int failuresInARow;
    private GameHost? host;

    private AutopilotRun(Autopilot pilot, int? wanted, TextWriter output)
    {
        Pilot = pilot;
        this.wanted = wanted;
        this.output = output;
        pilot.MissionEnded += Ended;
    }

    public Autopilot Pilot { get; }

    public int Delivered { get; private set; }

    public int Failed { get; private set; }

    /// <summary>0 when the run delivered what was asked (or nothing was asked), 1 otherwise.</summary>
    public int Outcome => wanted is { } n && Delivered < n ? 1 : 0;

    /// <summary>The autopilot holding <paramref name="pilot"/>, added to the runtime; <paramref name="devices"/> (in a window) lets the player take over.</summary>
    public static AutopilotRun Start(Runtime runtime, int? missions, VirtualInputBackend pilot, AutopilotDevices? devices, TextWriter output)
    {
        var autopilot = new Autopilot(new LaneRouter(runtime.RunState<PackRun>().City), pilot, devices, devices is null ? null : AutopilotBadge.Build)
        {
            ReadingSeconds = devices is null ? Autopilot.SettleSeconds : WatchedReadingSeconds,
            SkipAfterFailures = TriesBeforeSkipping,
        };
        runtime.AddSystem(autopilot);
        Log.Write(missions is { } n ? $"The autopilot plays {n} missions" : "The autopilot plays");
        return new AutopilotRun(autopilot, missions, output);
    }

    public void Attach(GameHost gameHost) => host = gameHost;

    /// <summary>The closing line.</summary>
    public void Conclude(Runtime runtime)
    {
        Say(string.Create(
            CultureInfo.InvariantCulture,
            $"autopilot: {Delivered} delivered, {Failed} failed, {runtime.Clock.WorldTime:0.0} s world time, {clock.Elapsed.TotalSeconds:0.0} s real time, {runtime.Clock.FrameCount} frames"));
    }

    private void Ended(AutopilotMission mission)
    {
        if (mission.Delivered)
        {
            Delivered++;
            failuresInARow = 0;
        }
        else
        {
            Failed++;
            failuresInARow++;
        }

        Say(string.Create(
            CultureInfo.InvariantCulture,
            $"mission {mission.Number + 1} {mission.Kind} {(mission.Delivered ? "delivered" : "failed")} pay {mission.Pay} sim {mission.SimSeconds:0.0} s"));
        if (host is not null && ((wanted is { } n && Delivered >= n) || failuresInARow >= MostTriesOfOneMission))
        {
            host.StopRequested = true;
        }
    }

    /// <summary>One line of the report; a closed or full output loses the line, never the run (the log keeps it).</summary>
    private void Say(string line)
    {
        Log.Write(line);
        try
        {
            output.WriteLine(line);
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Standard output closed or full: the run goes on and the log has the line.
        }
    }
}
