/*
 * Opens a dialog of the world, presses one button on it and checks where the game ends up. The
 * theory takes its rows from Flows: Open brings up the dialog, the test clicks and steps, and the
 * outcome text picks the assertions. The prefix and suffix of that text also set the expected
 * level, interstitial count and discard report, so a new row must keep to the same wording. A
 * second test covers the skip button when there is no video. Worlds come from the base class,
 * which also keeps the advert kit in Ads.
 */
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The world's dialogs on the real world: where every button leads.</summary>
public sealed class WorldDialogFlowTests : WorldHud
{
    /// <summary>
    /// The theory registers a scene with one object under this name, enough to see that the world
    /// was left for it.
    /// </summary>
    private const string Garage = "GarageScene";

    /// <summary>A dialog opener, the button pressed on it, and what must hold afterwards.</summary>
    public static TheoryData<string, string, string> Flows => new()
    {
        { "pause", "btnPResume", "resumed" },
        { "pause", "btnPRestart", "same mission, interstitial" },
        { "pause", "btnPExit", "garage, interstitial" },
        { "failed", "btnMFRestart", "same mission, interstitial" },
        { "failed", "btnMFAds", "next mission, discarded" },
        { "done", "btnMDContinue", "next mission, interstitial" },
        { "gameDone", "btnGameDone", "same mission" },
        { "noFuel", "btnNoFuelRestart", "same mission, interstitial" },
        { "noFuel", "btnFuelAds", "resumed, fuel" },
        { "noMoney", "btnNoMAds", "resumed, money" },
        { "noMoney", "btnNoMGarage", "garage" },
        { "map", "btnMapX", "resumed" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void Every_dialog_button_leads_where_it_should(string opener, string button, string outcome)
    {
        // The start values make the outcomes readable: -20 becomes 980 when the video's 1000 is
        // added, and level 3 becomes 4 when the story moves on.
        var (host, ui) = World(level: 3, money: -20f, adverts: true);
        host.Register(Garage, () => _ = new SceneObject("Garage"));
        // The offer has to be answered first, so that the dialog under test is the one that stops
        // the world and that a mission is running for DoneMission.
        host.TakeMissionOffer();
        Open(host, ui, opener);
        host.StepSeconds(0.5f);
        Assert.True(host.TimeScale < 0.001f, "every dialog pauses the world");
        var fuel = PlayerCar.playerCar!.cCarFuel;

        host.Click(button);
        // Both waits run for each row, so a button that should only resume also gets the frames in
        // which an unwanted scene load would show.
        host.StepSeconds(0.6f);
        host.Step(SceneHost.LoadFrames + 1);

        // Loading the world again builds a new UIWorld, so a changed reference tells a reload from
        // a dialog that merely closed.
        var reloaded = UIWorld.uiWorld != ui;
        switch (outcome)
        {
            case "resumed":
                Assert.False(reloaded);
                Assert.Equal(1f, host.TimeScale);
                Assert.False(ui.AnyDialogOpen);
                break;
            case "resumed, fuel":
                Assert.Equal(1f, host.TimeScale);
                Assert.False(ui.panelNoFuel!.ActiveSelf);
                Assert.True(PlayerCar.playerCar!.cCarFuel > fuel, "the video's fuel was added");
                break;
            case "resumed, money":
                Assert.Equal(1f, host.TimeScale);
                Assert.False(ui.panelNoM!.ActiveSelf);
                Assert.Equal(980f, GameSaver.PlayerMoney);
                break;
            case "garage":
            case "garage, interstitial":
                Assert.Equal(Garage, host.Runtime.Scenes.Current);
                break;
            // Takes the rows that begin with "same mission" or "next mission"; only the "next"
            // prefix expects level 4.
            default:
                Assert.True(reloaded, "the world was loaded again");
                Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);
                Assert.Equal(outcome.StartsWith("next", StringComparison.Ordinal) ? 4 : 3, GameSaver.CLevel);
                break;
        }

        // Checked for each row, so outcomes without the suffix also prove that no interstitial was
        // shown. A rewarded video does not count as one.
        Assert.Equal(outcome.EndsWith("interstitial", StringComparison.Ordinal) ? 1 : 0, Ads.InterstitialsShown);
        if (outcome.EndsWith("discarded", StringComparison.Ordinal))
        {
            // The discard is reported for the level that was left, 3, although CLevel already
            // stands at 4.
            Assert.Equal(3, AnalyticsManager.LastDiscardLevel);
        }
    }

    [Fact]
    public void Without_a_video_the_skip_button_leaves_the_failure_dialog_open()
    {
        // World leaves adverts off unless asked. With them on, the same button leads to the next
        // mission, as the "failed" row of Flows shows.
        var (host, ui) = World(level: 3);
        ui.SetFMission(MissionEndReason.TimeRanOut);
        host.StepSeconds(0.5f);
        host.Click("btnMFAds");
        host.StepSeconds(1f);

        Assert.True(ui.panelMissionF!.ActiveSelf);
        Assert.Same(ui, UIWorld.uiWorld);
        Assert.Equal(3, GameSaver.CLevel);
    }

    /// <summary>
    /// Pause and map go through their HUD buttons; the other dialogs are raised by calling the UI
    /// or the mission directly. A name without a case of its own opens the money dialog, which is
    /// how "noMoney" gets there.
    /// </summary>
    private static void Open(GameFixture host, UIWorld ui, string opener)
    {
        switch (opener)
        {
            case "pause":
                host.Click("btnPause");
                break;
            case "map":
                host.Click("btnMap");
                break;
            case "failed":
                ui.SetFMission(MissionEndReason.TimeRanOut);
                break;
            case "done":
                Mission.cMission!.DoneMission();
                break;
            case "gameDone":
                ui.ShowGameDone();
                break;
            case "noFuel":
                ui.ShowNoFuel();
                break;
            default:
                ui.ShowNoM();
                break;
        }
    }
}
