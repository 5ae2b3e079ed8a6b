/*
 * Follows display and sound choices from the settings pages to the places that use them: stored
 * keys, HUD, garage, markers and the pause on losing focus. The page tests click controls through
 * the host and compare captions with stored values, while the HUD and marker tests write
 * DesktopSettings before the scene or template that reads it is built. Reachable walks the focus
 * by keys or pad to prove that controls can be reached without a pointer. DrivingWorld brings the
 * world to a running state before a test takes the focus away.
 */
using System.Globalization;
using Hauler.Content.Templates.Missions;
using Hauler.Content.Tests.Garage;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The display and sound choices on the real menu, garage and world: stored on the pages, seen where they apply.</summary>
public sealed class DisplaySettingsTests
{
    /// <summary>The controls the display and sound pages added, each reached by the arrow keys and the pad's cross.</summary>
    private static readonly string[] NewControls =
    [
        "btnRenderScaleL", "btnRenderScaleR", "btnChaseFovL", "btnChaseFovR", "btnCabinFovL", "btnCabinFovR",
        "btnSpeedUnit", "btnPalette", "btnPauseUnfocused",
    ];

    [Fact]
    public void The_display_page_stores_each_new_choice_and_shows_it()
    {
        var host = OpenPage(1);

        host.Click("btnRenderScaleL");
        host.Click("btnRenderScaleL");
        host.Click("btnChaseFovR");
        host.Click("btnCabinFovL");
        host.Click("btnSpeedUnit");
        host.Click("btnPalette");
        host.Click("btnPalette");
        host.Click("btnPauseUnfocused");

        Assert.Equal(("80%", "55°", "60°"), (host.Label("btnRenderScaleValue"), host.Label("btnChaseFovValue"), host.Label("btnCabinFovValue")));
        Assert.Equal(0.8f, QualitySettings.RenderScale, 3);
        Assert.Equal("mph", Caption(host, "btnSpeedUnit"));
        Assert.Equal("Red-green (deutan)", Caption(host, "btnPalette"));
        Assert.Equal("Off", Caption(host, "btnPauseUnfocused"));
        // The fallback of -1 matches none of the expected numbers, so a key that was never written
        // fails here. With 0 as the fallback, an unstored pause choice would pass as "off".
        Assert.Equal(
            [80, 55, 60, (int)SpeedUnit.Imperial, (int)PaletteKind.Deutan, 0],
            new[] { DesktopSettings.RenderScaleKey, DesktopSettings.ChaseFieldOfViewKey, DesktopSettings.CabinFieldOfViewKey, DesktopSettings.SpeedUnitKey, DesktopSettings.PaletteKey, DesktopSettings.PauseUnfocusedKey }
                .Select(key => host.Settings.GetInt(key, -1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_keys_and_the_pads_cross_reach_every_new_control_with_its_focus_frame_up(bool pad)
    {
        var host = OpenPage(1);
        var ui = host.Runtime.GetSystem<UiSystem>();
        // The walk starts at the page's own tab button, so a control counts only if presses alone
        // lead to it from there.
        var reached = Reachable(host, ui, SceneHost.Button("btnTab1"), pad);

        foreach (var name in NewControls)
        {
            Assert.Contains(name, reached);
            // Focus is set directly here because the walk has already proved the way; the step
            // lets the frame appear before it is read.
            ui.Focus(SceneHost.Button(name));
            host.Step();
            Assert.True(SceneHost.Named(name).Transform.Find("FocusFrame")!.SceneObject.ActiveSelf, $"{name} shows no focus frame");
        }

        host.Click("btnTab2");
        Assert.Contains("sliderMusic", Reachable(host, ui, SceneHost.Button("btnTab2"), pad));
    }

    [Fact]
    public void The_sound_page_sets_the_music_with_the_first_page_which_keeps_its_own_stepping()
    {
        var host = SceneHost.OpenSettings(more: false);
        host.Click("btnML");
        host.Click("btnML");
        // The first page holds its steps back: two clicks down from 10 leave the stored music at
        // 10, while the slider on the sound page already shows 8.
        Assert.Equal(10, GameSaver.CMusic);
        host.Click("btnMoreSettings");
        host.StepSeconds(0.4f);
        host.Click("btnTab2");
        var slider = SceneHost.Named("sliderMusic").GetComponent<UiSlider>()!;
        Assert.Equal(8f, slider.Value);
        Assert.Equal("80%", host.Label("sliderMusicValue"));

        host.Runtime.GetSystem<UiSystem>().Focus(slider);
        host.Press(Key.Left);
        host.Step();

        // The slider stores at once: one press left takes 8 to 7, and the first page's label
        // follows to 70%.
        Assert.Equal(7, GameSaver.CMusic);
        Assert.Equal("70%", host.Label("MusicPercent"));
        host.Click("btnMoreBack");
        host.StepSeconds(0.4f);
        host.Click("btnMR");
        // Back on the first page a click up shows 80% but the store keeps 7; leaving with btnBack
        // is what writes the 8.
        Assert.Equal(7, GameSaver.CMusic);
        Assert.Equal("80%", host.Label("MusicPercent"));
        host.Click("btnBack");
        host.StepSeconds(0.4f);
        Assert.Equal(8, GameSaver.CMusic);
    }

    [Fact]
    public void The_hud_writes_speed_in_mph_and_colours_fuel_and_health_from_the_palette()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        (DesktopSettings.SpeedUnit, DesktopSettings.Palette) = (SpeedUnit.Imperial, PaletteKind.Protan);
        // Unit and palette are chosen before the world loads, so the HUD is built with them
        // already in force.
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var ui = UIWorld.uiWorld!;

        // The speed goes in as km/h: 100 / 1.609 is about 62.1, written as 62 mph. A fuel of 20
        // must take the critical colour and a health of 60 the good one.
        ui.SetSpeed(100);
        ui.SetFuel(20);
        ui.SetHp(60);

        Assert.Equal("62 mph", CarUI.carUI!.textSpeed!.Text);
        Assert.Equal(GamePalettes.Protan.GaugeCritical, CarUI.carUI.textfuel!.Color);
        Assert.Equal(GamePalettes.Protan.GaugeGood, CarUI.carUI.textHp!.Color);
    }

    /// <summary>
    /// The shown text is a format with both figures on offer: {0} is the speed in km/h and {1} the
    /// same speed in mph, so each row picks the one its unit should show.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Metric, 0, "{0} km/h")]
    [InlineData(SpeedUnit.Imperial, 0, "{1} mph")]
    [InlineData(SpeedUnit.Imperial, 2, "{1} mph")]
    public void The_garage_shows_the_trucks_top_speed_with_its_upgrade_in_the_players_unit(SpeedUnit unit, int level, string shown)
    {
        GarageHost.Load(() =>
        {
            DesktopSettings.SpeedUnit = unit;
            GameSaver.SetCU(0, CarUpgrades.TopSpeed, level);
        });
        // The figure the HUD's gauge reaches at the truck's top speed.
        var kmh = CarUpgrades.Raised(GarageHost.Settings.carTopSpeedList[0], level) * PlayerCar.ShownSpeedFactor;

        // Halves round away from zero, so 62.5 gives 63; the default rounding to even would give
        // 62. The mph figure is converted from the unrounded km/h, which avoids rounding twice.
        var expected = string.Format(CultureInfo.InvariantCulture, shown, MathF.Round(kmh, MidpointRounding.AwayFromZero), MathF.Round(kmh / SpeedTexts.KilometresPerMile, MidpointRounding.AwayFromZero));
        Assert.Equal(expected, UpgradeBars.upgradeBars!.topSpeedText!.Text);
        // Guards the comparison above: with a zero in the table both texts could read 0 and still
        // agree.
        Assert.True(kmh > 50f, "the table gives the truck a top speed");
    }

    [Theory]
    [InlineData(PaletteKind.Standard)]
    [InlineData(PaletteKind.Protan)]
    [InlineData(PaletteKind.Deutan)]
    [InlineData(PaletteKind.Tritan)]
    public void The_markers_take_the_colours_of_the_chosen_palette(PaletteKind kind)
    {
        var host = SceneHost.Create();
        // The palette has to be chosen before the Create calls below, whose templates are expected
        // to carry its colours.
        DesktopSettings.Palette = kind;
        var palette = GamePalettes.Of(kind);

        var sprites = MapSpriteTemplates.Create().ToList();
        var target = sprites[0].Instantiate();
        Assert.Equal(palette.MapTarget, target.Transform.Find("Centre")!.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color);
        // The first sprite is the target, checked above on its own, so the markers run one behind
        // the sprites: sprites[1] takes MapMarkers[0]. The zones further down have no such offset.
        for (var i = 1; i < sprites.Count; i++)
        {
            Assert.Equal(palette.MapMarkers[i - 1], Look(sprites[i].Instantiate(), "Shape"));
        }

        var zones = ZoneMarkerTemplates.Create().ToList();
        for (var i = 0; i < zones.Count; i++)
        {
            Assert.Equal(palette.ZoneMarker(i), Look(zones[i].Instantiate().Transform.Find("Model")!.SceneObject, "Look"));
        }

        // The palette gives the beam and the disc their red, green and blue, while the opacity is
        // the marker's own: 0.7 for the beam and 0.5 for the disc.
        Assert.Equal(palette.DestinationBeam with { A = 0.7f }, Look(DestinationMarkerTemplate.Create().Instantiate(), "Beam"));
        Assert.Equal(palette.StartBeam with { A = 0.5f }, Look(MissionStartZoneTemplate.Create().Instantiate(), "Disc"));
        host.Step();
    }

    [Fact]
    public void Losing_the_focus_pauses_the_world_with_the_pause_dialog_up_and_coming_back_leaves_it_up()
    {
        var (host, display) = DrivingWorld();

        display.HasFocus = false;
        host.StepSeconds(0.5f);
        Assert.True(UIWorld.uiWorld!.panelPause!.ActiveSelf);
        Assert.Equal(UIWorld.PausedTimeScale, host.TimeScale);

        // Getting the focus back must not resume the game by itself; the world stays paused until
        // the resume button is clicked.
        display.HasFocus = true;
        host.StepSeconds(0.5f);
        Assert.True(UIWorld.uiWorld.panelPause.ActiveSelf);
        Assert.Equal(UIWorld.PausedTimeScale, host.TimeScale);

        host.Click("btnPResume");
        host.StepSeconds(0.5f);
        Assert.Equal(1f, host.TimeScale);
    }

    /// <summary>
    /// Each row gives one reason not to pause. The second and third leave the player's pause
    /// setting on, so the recorded run or the autopilot alone has to keep the world going.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_world_goes_on_without_the_focus_when_the_player_turned_pausing_off_the_run_is_recorded_or_the_autopilot_drives(bool pauseWanted, bool recorded, bool autopilot)
    {
        var (host, display) = DrivingWorld();
        DesktopSettings.PauseUnfocused = pauseWanted;
        DesktopWatch.Ensure();
        host.Runtime.RecordedRun = recorded;
        if (autopilot)
        {
            host.Runtime.AddSystem(new Game.Scripts.Autopilot.Autopilot(host.Devices));
        }

        display.HasFocus = false;
        host.StepSeconds(0.5f);

        Assert.False(UIWorld.uiWorld!.panelPause!.ActiveSelf);
        Assert.Equal(1f, host.TimeScale);
    }

    /// <summary>
    /// Loads the world and takes the mission offer, then checks that time runs at full speed.
    /// Without that check a world that was already paused could be mistaken for one paused by the
    /// loss of focus.
    /// </summary>
    private static (GameFixture Host, HeadlessDisplay Display) DrivingWorld()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        DesktopSettings.Apply();
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.TakeMissionOffer();
        Assert.Equal(1f, host.TimeScale);
        return (host, (HeadlessDisplay)host.Runtime.Display);
    }

    private static Color Look(SceneObject root, string path) =>
        root.Transform.Find(path)!.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color;

    private static GameFixture OpenPage(int page)
    {
        var host = SceneHost.OpenSettings();
        host.Click("btnTab" + page.ToString(CultureInfo.InvariantCulture));
        host.Step();
        return host;
    }

    /// <summary>
    /// Inactive children are searched too, so a caption is found even while its label is hidden.
    /// </summary>
    private static string Caption(GameFixture host, string button) =>
        SceneHost.Named(button).GetComponentInChildren<UiLabel>(includeInactive: true)!.Text;

    /// <summary>Every control the four directions lead to from <paramref name="start"/>, step by step.</summary>
    private static HashSet<string> Reachable(GameFixture host, UiSystem ui, UiSelectable start, bool pad)
    {
        var seen = new HashSet<string> { start.Name };
        var queue = new Queue<UiSelectable>([start]);
        // Breadth-first walk over the focus. It ends because a control is queued only when its
        // name is new, which also means that two controls sharing a name count as one.
        while (queue.TryDequeue(out var from))
        {
            foreach (var (key, button) in new[] { (Key.Up, PadButton.DPadUp), (Key.Down, PadButton.DPadDown), (Key.Left, PadButton.DPadLeft), (Key.Right, PadButton.DPadRight) })
            {
                // The focus goes back to the same control before each direction, since the press
                // before it may have moved the focus elsewhere.
                ui.Focus(from);
                host.Step();
                if (pad)
                {
                    // Holds the pad button for a single frame, so that it acts as one press.
                    host.Hold(button, host.FrameSeconds);
                }
                else
                {
                    host.Press(key);
                }

                host.Step();
                // A slider takes left and right for its value; the walk goes on from wherever the focus went.
                if (ui.Focused is { } to && to.SceneObject.ActiveInHierarchy && seen.Add(to.Name))
                {
                    queue.Enqueue(to);
                }
            }
        }

        return seen;
    }
}
