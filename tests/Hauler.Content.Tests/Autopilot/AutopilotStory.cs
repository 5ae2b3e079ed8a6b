using Hauler.Content.Tests.Scenes;
using Hauler.Content.Tests.Scheduling;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// What the autopilot's story tests share: the game started from the start scene with the autopilot holding the
/// keys and the pad, and the missions it ended. The tests sit in several classes so the long drives run side by side.
/// </summary>
[LongRunning]
public abstract class AutopilotStory(ITestOutputHelper output)
{
    /// <summary>World seconds a mission of the opening may take, the way in through the menu and garage included.</summary>
    protected const float SecondsPerMission = 300f;

    /// <summary>The autopilot of the last <see cref="Start"/>.</summary>
    protected Game.Scripts.Autopilot.Autopilot? Pilot { get; private set; }

    /// <param name="store">The saved state to start from; null starts a new game.</param>
    /// <param name="skipAfterFailures">Failures of one mission after which the autopilot skips it (0 never skips).</param>
    /// <param name="prepare">What the run holds before it starts (the story it plays, say); the autopilot drives that story's city.</param>
    protected (GameFixture Host, List<AutopilotMission> Ended) Start(MemorySettingsStore? store, int skipAfterFailures = 0, Action<Runtime>? prepare = null)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        if (store is not null)
        {
            host.Runtime.Settings = store;
        }

        prepare?.Invoke(host.Runtime);
        var pilot = new Game.Scripts.Autopilot.Autopilot(host.Devices) { SkipAfterFailures = skipAfterFailures };
        host.Runtime.AddSystem(pilot);
        Pilot = pilot;
        var ended = new List<AutopilotMission>();
        pilot.MissionEnded += mission =>
        {
            ended.Add(mission);
            output.WriteLine(mission.ToString());
        };
        host.Load(GameContent.StartScene);
        return (host, ended);
    }

    protected static int Delivered(List<AutopilotMission> ended) => ended.FindAll(m => m.Delivered).Count;
}
