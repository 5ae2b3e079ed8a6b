/*
 * Checks that the HUD's money box shrinks when the mission counter is hidden and returns to its
 * full height with it, through a fuel station visit, a pause and the end of a mission.
 */
using Hauler.Content.World;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

public sealed class HudCounterTests
{
    [Fact]
    public void A_hidden_mission_counter_leaves_no_empty_line_in_its_box_and_comes_back_with_it()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();
        var box = SceneHost.Named("panelMoney").GetComponent<UiRect>()!;
        var full = box.Size.Y;
        // The counter's offset serves as the expected height of the shortened box: with the
        // counter hidden, the box must end where that line began. It is read while the mission is
        // running and the counter still in place.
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
        Mission.cMission!.FMission();
        host.StepSeconds(0.5f);
        Assert.Equal(counterTop, box.Size.Y);
    }
}
