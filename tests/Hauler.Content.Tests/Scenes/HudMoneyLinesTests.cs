/*
 * Checks the money box on the HUD and the display that floats at the truck. One test hides and
 * shows the mission counter through the fuel station, the pause dialog and a mission that runs out
 * of time, comparing the box's height each time. The other earns money and compares the two
 * labels.
 */
using Hauler.Content.World;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The HUD's money box and the truck's floating display: the money shows on both, the counter's line goes with it.</summary>
public sealed class HudMoneyLinesTests
{
    [Fact]
    public void A_hidden_mission_counter_leaves_no_empty_line_in_its_box_and_comes_back_with_it()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();
        var box = SceneHost.Named("panelMoney").GetComponent<UiRect>()!;
        // Both heights are taken with the mission under way: the full box, and the counter's
        // offset, which is the height left once that line is gone.
        var full = box.Size.Y;
        var counterTop = SceneHost.Named("labelCLevel").GetComponent<UiRect>()!.AnchoredPosition.Y;

        var ui = UIWorld.uiWorld!;
        ui.ShowFuelStation();
        host.StepSeconds(0.5f);
        ui.HideFuel();
        host.StepSeconds(0.5f);
        Assert.False(SceneHost.Named("panelMoney").Transform.Find("labelCLevel")!.SceneObject.ActiveSelf);
        Assert.Equal(counterTop, box.Size.Y);

        host.Click("btnPause");
        Assert.True(SceneHost.Named("labelCLevel").ActiveSelf);
        Assert.Equal(full, box.Size.Y);

        host.Click("btnPResume");
        host.StepSeconds(0.5f);
        Mission.cMission!.FMission(MissionEndReason.TimeRanOut);
        host.StepSeconds(0.5f);
        Assert.Equal(counterTop, box.Size.Y);
    }

    [Fact]
    public void The_trucks_floating_display_shows_the_money_as_the_hud_does()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();

        Wallet.Current.Earn(1234f);
        host.StepSeconds(1.5f);

        // The labels are compared with each other and then one with the wallet, so two displays
        // that agree on an outdated amount still fail.
        Assert.Equal(host.Label("labelPlayerMoney"), host.Label("carUIPlayerMoney"));
        Assert.Equal(MoneyText.Format(Wallet.Current.Money), host.Label("carUIPlayerMoney"));
    }
}
