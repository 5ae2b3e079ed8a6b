/*
 * Lets the autopilot play the example pack's three missions and checks that they are delivered in
 * order. The pack is put into the run state before play begins, as both the content played and the
 * campaign's pack. Progress must be saved under the pack's own key, apart from the main story's.
 */
using Hauler.Content.Packs;
using Hauler.Content.Tests.Autopilot;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Packs;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Packs;

/// <summary>The example pack's campaign played from the start scene by the autopilot, as a player would after pressing its Play.</summary>
public sealed class ExamplePackAutopilotTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void The_autopilot_delivers_the_example_packs_three_missions_on_its_own_story_position()
    {
        using var folder = new PackFolder();
        var store = new MemorySettingsStore();
        // The main story is placed at 7 beforehand; at the end it must still read 7, while the
        // pack's own position reads 3.
        store.SetInt("CLevel", 7);
        var pack = folder.Read(PackFolder.Example);
        Assert.Empty(pack.Errors);

        var (host, ended) = Start(store, prepare: run =>
        {
            run.RunState<PackRun>().Playing = pack;
            run.RunState<PackCampaign>().Pack = pack.Name;
        });
        // Stops at the third delivery, or gives up after the time allowed for three missions.
        var done = host.StepUntil(() => Delivered(ended) >= 3, 3 * SecondsPerMission);

        Assert.True(done, $"{Delivered(ended)} of 3 missions delivered, now in {host.Runtime.Scenes.Current}");
        Assert.Equal([0, 1, 2], ended.FindAll(m => m.Delivered).ConvertAll(m => m.Number));
        Assert.Equal(3, GameSaver.CLevel);
        Assert.Equal(3, store.GetInt("pack.example-pack.CLevel", -1));
        Assert.Equal(7, store.GetInt("CLevel", -1));
    }
}
