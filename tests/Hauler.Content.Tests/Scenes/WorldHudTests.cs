/*
 * Runs the real world scene and checks its HUD: texts, gauges, hint bubble, dialogs, and the
 * answers to keys and pad. Each test opens its own world through the base class, which hands back
 * the host to step and click with and the UIWorld to call directly. The offer is up when a world
 * opens, so tests that need running play answer it first. Two tests read the thread's allocation
 * counter around loops of setter calls, so nothing else between the readings may allocate.
 */
using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The world's interface on the real world: what the HUD shows and how it answers the keys.</summary>
public sealed class WorldHudTests : WorldHud
{
    /// <summary>
    /// Levels count from zero while the HUD counts from one, so level 39 is the fortieth mission
    /// and 40 is the first position past the story, where free ride begins.
    /// </summary>
    private const int StoryEnd = 40;

    [Fact]
    public void The_hud_shows_the_money_the_mission_counter_and_the_offer_with_its_kind_badge_and_pay()
    {
        var (host, ui) = World(level: 2, money: 1234567f);

        Assert.Equal("T$1,234,567", host.Label("labelPlayerMoney"));
        Assert.Equal("Mission 3/40", host.Label("labelCLevel"));
        var mission = Mission.cMission!;
        Assert.True(ui.panelMission!.ActiveSelf && ui.panelBg!.ActiveSelf, "the first offer shows at once");
        Assert.Equal(MoneyText.Format(mission.missionMoney), host.Label("labelMissionMoney"));
        // Only the badge at the mission type's number may show, so the list must keep the order of
        // the enum.
        for (var kind = 0; kind < ui.missionTypeGo.Count; kind++)
        {
            Assert.Equal(kind == (int)mission.missionType, ui.missionTypeGo[kind].ActiveSelf);
        }

        Assert.False(string.IsNullOrEmpty(host.Label("missionAStartText")));
        Assert.False(PlayerInput.enableInput, "while the offer is up the keys move the focus, not the truck");
        // The offer takes the controls away but does not slow the world, unlike the pause dialog.
        Assert.Equal(1f, host.TimeScale);
    }

    [Fact]
    public void The_gauges_show_speed_fuel_and_health_and_the_timer_reads_minutes_and_seconds()
    {
        var (_, ui) = World(level: 0);
        // The overload with a bool shows or hides the timer; the one with a number sets the
        // seconds, here 125 = 2 * 60 + 5.
        ui.SetTimer(true);
        ui.SetTimer(125);
        ui.SetSpeed(57);
        ui.SetFuel(42);
        ui.SetHp(-3);

        Assert.Equal("2:05", CarUI.carUI!.textTime!.Text);
        Assert.Equal("57 km/h", CarUI.carUI.textSpeed!.Text);
        Assert.Equal("42%", CarUI.carUI.textfuel!.Text);
        // Health below zero is shown as it is, not raised to 0.
        Assert.Equal("-3%", CarUI.carUI.textHp!.Text);
        Assert.True(CarUI.carUI.panelTime!.ActiveSelf);
        // Seconds are padded to two digits and minutes are not; 59 is the last value before the
        // minute changes.
        Assert.Equal(["0:00", "0:59", "10:00"], new[] { 0, 59, 600 }.Select(UIWorld.TimerText));
    }

    [Fact]
    public void A_hint_shows_in_the_bubble_a_newer_one_replaces_it_and_it_goes_after_its_seconds_even_while_paused()
    {
        var (host, ui) = World(level: 0);
        var bubble = ui.panelBubble!;
        Assert.False(bubble.ActiveSelf, "no hint before one comes");

        ui.ShowBubble("first hint");
        // The second hint arrives one second before the first would end, so a timer left over from
        // the first would close the bubble during the next wait.
        host.StepSeconds(UIWorld.BubbleSeconds - 1f);
        ui.ShowBubble("second hint");
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("second hint", host.Label("labelBubble"));

        host.StepSeconds(UIWorld.BubbleSeconds - 0.5f);
        Assert.True(bubble.ActiveSelf, "the newer hint keeps its own seconds");
        UIWorld.PauseGame(true);
        // About half a second of the hint is left. On scaled time it would hardly pass while
        // paused, so a closed bubble shows that real time is used.
        host.StepSeconds(1.5f);
        Assert.False(bubble.ActiveSelf, "the bubble counts real seconds");
    }

    [Fact]
    public void The_clock_of_a_running_timed_mission_counts_down_without_making_new_texts()
    {
        var (host, ui) = World(level: 0);
        host.TakeMissionOffer();
        Assert.True(Mission.cMission!.activeM && ui.TimerShown, "the first mission runs against the clock");
        // Read before the clock runs, so the loop below covers each second from here down to zero.
        var start = ui.TimerSeconds;
        host.StepSeconds(2f);
        Assert.True(ui.TimerSeconds < start, "the clock counts down");

        // The counter covers this thread alone. A text built during the loop would add bytes to
        // it, so the string for each second must exist beforehand.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var t = start; t >= 0; t--)
        {
            ui.SetTimer(t);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0:00", CarUI.carUI!.textTime!.Text);
    }

    [Fact]
    public void The_gauge_texts_of_every_speed_a_truck_reaches_are_made_before_it_drives()
    {
        var (host, ui) = World(level: 0);
        host.TakeMissionOffer();
        // Called once before the reading, so that anything the first call sets up is not counted.
        ui.SetSpeed(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var speed = 0; speed <= 400; speed++)
        {
            ui.SetSpeed(speed);
        }

        // The range runs well past 0 to 100 on both sides, so odd percentages need ready texts
        // too.
        for (var percent = -100; percent <= 200; percent++)
        {
            ui.SetFuel(percent);
            ui.SetHp(percent);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop really changed the label, since a setter that did nothing would pass
        // the allocation check as well.
        Assert.Equal("400 km/h", CarUI.carUI!.textSpeed!.Text);
    }

    [Fact]
    public void The_trucks_floating_gauges_stand_aside_while_a_dialog_is_up()
    {
        var (host, ui) = World(level: 0);
        // Taken from CarUI rather than looked up by name, so the same object can be checked while
        // it is inactive.
        var display = CarUI.carUI!.display!.SceneObject;
        Assert.False(display.ActiveSelf, "the offer is up");
        host.TakeMissionOffer();
        Assert.True(display.ActiveSelf, "the camera sees the gauges above the truck");

        host.Click("btnPause");
        host.StepSeconds(0.5f);
        Assert.True(ui.panelPause!.ActiveSelf);
        Assert.False(display.ActiveSelf);

        host.Click("btnPResume");
        host.StepSeconds(0.5f);
        Assert.True(display.ActiveSelf);
    }

    [Fact]
    public void A_money_change_counts_up_over_a_second_of_real_time_even_while_the_world_is_paused()
    {
        var (host, ui) = World(level: 0, money: 1000f);
        // The world is paused before the money changes, so a count running on scaled time would
        // hardly move.
        UIWorld.PauseGame(true);
        host.StepSeconds(0.3f);

        GameSaver.PlayerMoney = 1500f;
        // The label is told of the new value by this call. Half a second into a one-second count
        // from 1000 to 1500 the middle is about 1250, and the range below leaves room around it.
        ui.SetPlayerMoney();
        host.StepSeconds(0.5f);
        // The slice drops the two characters "T$", and NumberStyles.Number accepts the thousands
        // commas.
        var halfway = float.Parse(host.Label("labelPlayerMoney")[2..], NumberStyles.Number, CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1100f, 1400f);
        host.StepSeconds(0.6f);
        Assert.Equal("T$1,500", host.Label("labelPlayerMoney"));
    }

    [Fact]
    public void The_free_ride_failure_dialog_has_no_skip_button()
    {
        var (host, ui) = World(level: StoryEnd);
        ui.SetFMission(MissionEndReason.TimeRanOut);
        host.StepSeconds(0.5f);

        Assert.True(ui.panelMissionF!.ActiveSelf);
        // The story position makes the difference: the same call at a story level does offer the
        // button.
        Assert.False(ui.btnMFAds!.SceneObject.ActiveSelf);
        Assert.True(ui.btnMFRestart!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Continuing_after_a_doubled_reward_shows_no_interstitial_and_the_next_continue_does()
    {
        var (host, ui) = World(level: StoryEnd, money: 500f, adverts: true);

        // The saved 500 grows by the payment to 1000, and the video adds the same payment again,
        // giving the 1500 checked below.
        DeliverFreeRideMission(host, payment: 500);
        host.StepSeconds(0.5f);
        Assert.Equal("Reward = T$500", host.Label("labelMissionDoneMoney"));
        host.Click("btnMDAds");
        host.StepSeconds(1.2f);
        Assert.Equal("Reward = T$1,000", host.Label("labelMissionDoneMoney"));
        Assert.Equal(1500f, GameSaver.PlayerMoney);
        // The reward can be doubled once; the button stays off until another result is shown.
        Assert.False(ui.btnMDAds!.Interactable);

        host.Click("btnMDContinue");
        host.StepSeconds(0.5f);
        // Having watched the video spares the player the interstitial for this one continue.
        Assert.Equal(0, Ads.InterstitialsShown);
        Assert.False(ui.panelMissionDone!.ActiveSelf);
        Assert.Equal(1f, host.TimeScale);

        // A new result must clear both effects of the video: the button works again and the next
        // continue shows its interstitial.
        ui.SetDoneMission(new MissionPayout(300, 0, null, false, 300));
        host.StepSeconds(0.5f);
        Assert.True(ui.btnMDAds.Interactable);
        host.Click("btnMDContinue");
        host.StepSeconds(0.5f);
        Assert.Equal(1, Ads.InterstitialsShown);
    }

    [Fact]
    public void The_keys_pause_and_resume_open_and_close_the_map_and_answer_a_dialog()
    {
        var (host, ui) = World(level: 0);
        // Two answers are needed before the truck can be driven, one for the offer and one for the
        // store, and the controls stay off between them.
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        Assert.False(ui.panelMission!.ActiveSelf, "enter takes the offer's start button");
        Assert.True(ui.panelStore!.ActiveSelf, "the store follows the offer");
        Assert.False(PlayerInput.enableInput);
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        Assert.False(ui.panelStore.ActiveSelf, "enter takes the store's continue button");
        Assert.True(PlayerInput.enableInput);

        // Holding for a single frame makes one press. The same button closes the dialog again, so
        // each press must act just once.
        host.Hold(PadButton.Start, host.FrameSeconds);
        host.StepSeconds(0.5f);
        Assert.True(ui.panelPause!.ActiveSelf);
        Assert.False(PlayerInput.enableInput);
        host.Hold(PadButton.Start, host.FrameSeconds);
        host.StepSeconds(0.5f);
        Assert.False(ui.panelPause.ActiveSelf);

        host.Press(Key.M);
        host.StepSeconds(0.5f);
        var map = SceneObject.FindComponent<MapScreen>()!.panelMap!;
        Assert.True(map.ActiveSelf);
        Assert.True(host.TimeScale < 0.001f);
        host.Press(Key.M);
        host.StepSeconds(0.5f);
        Assert.False(map.ActiveSelf);
        Assert.Equal(1f, host.TimeScale);
    }

    [Fact]
    public void The_music_button_switches_the_music_off_and_on_and_shows_which()
    {
        var (host, ui) = World(level: 0);
        // Set first, so that the first click switches the music off whatever was saved before.
        GameSaver.PauseMusic = false;
        host.TakeMissionOffer();
        host.Click("btnMusic");
        Assert.True(GameSaver.PauseMusic);
        // Index 1 is the picture for music off and index 0 the one for music on.
        Assert.Same(ui.musicSpriteList[1], ui.btnMusic!.TargetImage!.Sprite);
        host.Click("btnMusic");
        Assert.False(GameSaver.PauseMusic);
        Assert.Same(ui.musicSpriteList[0], ui.btnMusic.TargetImage.Sprite);
    }

    /// <summary>A free-ride mission started as its start zone would, then delivered in perfect condition.</summary>
    private static void DeliverFreeRideMission(GameFixture host, int payment)
    {
        // Not each trigger holds a mission, so the first that does is used; First throws if there
        // is none.
        var mission = SceneObject.FindComponents<MissionTrigger>().Select(t => t.cMission).First(m => m is not null)!;
        Mission.cMission = mission;
        mission.SetMission();
        host.TakeMissionOffer();
        // Set after the offer is taken and before delivery, so the payout comes from this number
        // and not from the mission's own pay.
        mission.missionMoney = payment;
        mission.DoneMission();
    }

}
