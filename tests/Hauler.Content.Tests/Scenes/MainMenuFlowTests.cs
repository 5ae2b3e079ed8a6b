/*
 * Plays the main menu through a headless host by clicks, keys and pad buttons, and reads the
 * outcome from labels, live scene objects and stored settings. Most tests start from Menu, which
 * seeds the settings store before the scene loads, and then use OpenSettings and Back, which wait
 * for the panel to open or close. Changes on the settings screen sit in UISettings until the
 * screen is left, and a new game drops them, so the tests tell shown values from stored ones. A
 * scene change completes only after the loader's wait, SceneHost.LoadFrames.
 */
using System.Diagnostics;
using Hauler.Content.Audio;
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI.Menu;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// they share static state such as GameSaver, Camera.Main and MainMenuScene.MoreGamesAddress.
/// </summary>
[Collection("ProcessState")]
public sealed class MainMenuFlowTests
{
    private const string Garage = "garage stand-in";

    [Fact]
    public void Continue_goes_to_the_garage_when_the_game_has_one()
    {
        var host = Menu();
        // The garage is a scene of one bare object, so the test covers the change of scene and not
        // what a garage holds.
        host.Register(LevelLoader.GarageScene, static () => _ = new SceneObject(Garage));

        host.Click("btnContinue");
        // The click only starts the loader; the current scene changes once its 28 frames have
        // passed.
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(LevelLoader.GarageScene, host.Runtime.Scenes.Current);
    }

    [Fact]
    public void The_menu_flies_over_the_city_with_the_menu_music_playing()
    {
        var host = Menu();
        var flyover = SceneObject.FindComponent<MenuFlyover>()!;
        var before = flyover.Angle;
        host.StepSeconds(2f);

        Assert.True(flyover.Angle > before);
        Assert.True(flyover.Transform.Position.Y > 100f);
        Assert.Contains(GameMusic.Depot.Name, host.Audio.Played);
    }

    /// <summary>
    /// Columns bind by position to key, button, stored, label and shown. The number is the level
    /// seeded in the store and also the one expected back, since each row starts on a bound and
    /// pushes outwards: music 0 to 10, graphics -1 to 3, sensitivity 1 to 10.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Steps => new()
    {
        // stored key, stored value, presses of, how many times, label, expected text
        { "cMusic", "btnMR", 10, "MusicPercent", "100%" },
        { "cMusic", "btnML", 0, "MusicPercent", "0%" },
        { "cShadows", "btnShL", -1, "GraphicsName", "Very low" },
        { "cShadows", "btnShR", 3, "GraphicsName", "Ultra" },
        { "cSensitivity", "btnSensR", 10, "SensitivityValue", "10" },
        { "cSensitivity", "btnSensL", 1, "SensitivityValue", "1" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Stepping_past_a_held_bound_stays_at_the_bound(string key, string button, int stored, string label, string shown)
    {
        var host = Menu(store => store.SetInt(key, stored));
        OpenSettings(host);

        host.Click(button);
        // A second press shows that the value holds at the bound under repeated steps, not just
        // once.
        host.Click(button);

        Assert.Equal(shown, host.Label(label));
        Back(host);
        // The fallback is int.MinValue because -1 is a real graphics level and would hide a
        // missing key.
        Assert.Equal(stored, host.Settings.GetInt(key, int.MinValue));
    }

    /// <summary>
    /// One step right from the last entry, 3, gives 0, and one step left from 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, "btnLR", 0, "Language0")]
    [InlineData(0, "btnLL", 3, "Language3")]
    public void The_language_wraps_round_its_four_entries(int stored, string button, int expected, string shown)
    {
        var host = Menu(store => store.SetInt("CGL", stored));
        OpenSettings(host);

        host.Click(button);

        Assert.Equal(expected, Settings().Language);
        Assert.NotNull(SceneObject.Find(shown));
        // The label object's name ends in the current index, so after the step no active object
        // may still carry the old one.
        Assert.Null(SceneObject.Find("Language" + stored));
    }

    [Fact]
    public void The_control_mode_wraps_round_its_three_modes()
    {
        var host = Menu();
        OpenSettings(host);

        // Nothing is stored, so the mode starts at 0: left wraps to 2, and right wraps back to 0.
        host.Click("btnCL");
        Assert.Equal(2, Settings().ControlMode);
        host.Click("btnCR");
        Assert.Equal(0, Settings().ControlMode);
        Assert.Equal("Buttons", host.Label("Controls0"));
    }

    /// <summary>
    /// The last value is inclusive, so 2 means three entries. Up from 2 gives 0 and down from 0
    /// gives 2; the other two rows are plain steps.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true, 1)]
    [InlineData(2, 2, true, 0)]
    [InlineData(0, 2, false, 2)]
    [InlineData(1, 2, false, 0)]
    public void A_wrap_around_step_stays_within_zero_and_the_last(int value, int last, bool up, int expected) =>
        Assert.Equal(expected, UISettings.SetC(value, last, up));

    /// <summary>
    /// Guards against button handlers piling up each time the screen opens: with one handler added
    /// per opening, a single press would take the music from 5 to 8 instead of 6.
    /// </summary>
    [Fact]
    public void Three_openings_and_one_press_give_one_step()
    {
        var host = Menu(store => store.SetInt("cMusic", 5));
        for (var i = 0; i < 3; i++)
        {
            OpenSettings(host);
            // The third opening is left open, because the music button is pressed on it.
            if (i < 2)
            {
                Back(host);
            }
        }

        host.Click("btnMR");

        Assert.Equal(6, Settings().Music);
        Assert.Equal("60%", host.Label("MusicPercent"));
    }

    [Fact]
    public void A_new_game_asks_first_and_every_safe_answer_keeps_the_progress()
    {
        var host = Menu(store => store.SetFloat("playerMoney", 12345f));
        OpenSettings(host);

        // Each answer meets a freshly opened question. Enter and the pad's South button keep the
        // progress because the focus starts on btnNewGameKeep, which is checked before the answer
        // is given.
        foreach (var answer in (Action[])[() => host.Press(Key.Enter), () => host.Press(Key.Escape), () => host.Hold(PadButton.South, 0.05f), () => host.Click("btnNewGameKeep")])
        {
            host.Click("btnNewGame");
            host.StepSeconds(0.3f);
            Assert.Equal(TextIds.NewGameLosesProgress, SceneObject.Find("panelNewGame")!.GetComponentInChildren<LocalizationText>()!.cId);
            Assert.Equal("Start a new game? Your trucks, upgrades and money will be lost.", host.Label("Question"));
            Assert.Equal("btnNewGameKeep", Focused(host));

            answer();
            host.StepSeconds(0.4f);

            Assert.Null(SceneObject.Find("panelNewGame"));
            Assert.Equal(12345f, GameSaver.PlayerMoney);
            Assert.Equal(LevelLoader.MainMenuScene, host.Runtime.Scenes.Current);
        }
    }

    /// <summary>
    /// Music is stored as 4 and stepped twice without leaving the screen. Reading 4 at the end
    /// shows both that the pending edit was dropped and that erasing the progress spares this
    /// setting.
    /// </summary>
    [Fact]
    public void Starting_over_erases_the_progress_and_drops_unsaved_edits()
    {
        var host = Menu(store =>
        {
            store.SetFloat("playerMoney", 12345f);
            store.SetInt("CLevel", 6);
            store.SetInt("cMusic", 4);
        });
        host.Register(LevelLoader.GarageScene, static () => _ = new SceneObject(Garage));
        OpenSettings(host);
        host.Click("btnMR");
        host.Click("btnMR");

        host.Click("btnNewGame");
        host.StepSeconds(0.3f);
        host.Click("btnNewGameStart");
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(LevelLoader.GarageScene, host.Runtime.Scenes.Current);
        Assert.Equal(0, GameSaver.CLevel);
        // Checks only that the old sum is gone, so the amount a new game starts with can change
        // without breaking this test.
        Assert.NotEqual(12345f, GameSaver.PlayerMoney);
        Assert.Equal(4, GameSaver.CMusic);
    }

    [Fact]
    public void Stepping_the_language_relabels_the_open_screen_at_once_and_starting_over_shows_the_stored_one_again()
    {
        var host = Menu(store => store.SetInt("CGL", 0));
        OpenSettings(host);
        // A local function, not a variable, so that each call reads the label as it stands at that
        // moment.
        string Title() => host.Label("SettingsTitle");
        var english = Title();

        host.Click("btnLL");

        Assert.Equal(GameLocalization.cl!.clList[TextIds.Settings].Text(3).ToUpperInvariant(), Title());
        // The names start at level -1, hence the shift by one: level -1 is entry 0 and level 3 is
        // entry 4.
        Assert.Equal(GameLocalization.GetCL(TextIds.GraphicsLevelNames[GameSaver.CShadows + 1]), host.Label("GraphicsName"));
        Assert.NotEqual(english, Title());
        // The new language is on the screen but not yet in the store, which is what lets starting
        // over go back to it.
        Assert.Equal(0, host.Settings.GetInt("CGL", -1));

        host.Click("btnNewGame");
        host.StepSeconds(0.4f);
        host.Click("btnNewGameStart");
        Assert.Equal(english, Title());
    }

    /// <summary>
    /// Leaving the settings with a changed language loads the menu scene again. The other four
    /// settings are seeded with values that all differ, so a mix-up between two of them would show
    /// in the final comparison.
    /// </summary>
    [Fact]
    public void A_new_language_reloads_the_menu_in_it_and_keeps_the_other_values()
    {
        var host = Menu(store =>
        {
            store.SetInt("CGL", 0);
            store.SetInt("cMusic", 7);
            store.SetInt("cSensitivity", 3);
            store.SetInt("cShadows", 2);
            store.SetInt("cControls", 1);
        });
        OpenSettings(host);

        host.Click("btnLL");
        host.Click("btnBack");
        Assert.NotNull(SceneObject.Find(LevelLoader.LoadingScreen));
        host.Step(SceneHost.LoadFrames + 2);

        Assert.Equal(LevelLoader.MainMenuScene, host.Runtime.Scenes.Current);
        Assert.Equal("Continuar", SceneHost.Named("btnContinue").GetComponentInChildren<Engine.UI.UiLabel>()!.Text);
        Assert.Equal(3, host.Settings.GetInt("CGL", -1));
        Assert.Equal(3, GameSaver.CLanguage);
        Assert.Equal((7, 3, 2, 1), (GameSaver.CMusic, GameSaver.CSensitivity, GameSaver.CShadows, GameSaver.CControls));
    }

    /// <summary>
    /// Three presses left take level 2 to -1, where shadows are off. Two presses right take -1 to
    /// 1, with hard shadows and anti-aliasing of 2.
    /// </summary>
    [Theory]
    [InlineData(2, "btnShL", 3, 0, ShadowQuality.Disabled)]
    [InlineData(-1, "btnShR", 2, 2, ShadowQuality.HardOnly)]
    public void The_graphics_level_applies_when_the_settings_are_left_and_the_fly_over_keeps_its_view(int stored, string button, int presses, int antiAliasing, ShadowQuality shadows)
    {
        var host = Menu(store => store.SetInt("cShadows", stored));
        var camera = Camera.Main!;
        // Remembered before the level changes, so that a quality level that altered the menu
        // camera's view distance would be caught.
        var farClip = camera.FarClip;
        OpenSettings(host);
        for (var i = 0; i < presses; i++)
        {
            host.Click(button);
        }

        Back(host);

        var quality = host.Runtime.GetSystem<RenderSystem>().Quality;
        Assert.Equal((antiAliasing, shadows), (quality.AntiAliasing, quality.Shadows));
        Assert.Equal(farClip, camera.FarClip);
        // Fog must end beyond nine tenths of the view distance; with a far clip of 1000 that means
        // past 900.
        Assert.True(RenderSettings.FogEnd > farClip * 0.9f, "the haze closes in on the fly-over");
    }

    /// <summary>
    /// A changed language reloads the menu, but leaving the settings untouched must not start the
    /// loader.
    /// </summary>
    [Fact]
    public void Going_back_without_a_change_stays_in_the_menu()
    {
        var host = Menu();
        OpenSettings(host);

        Back(host);
        host.Step(SceneHost.LoadFrames);

        Assert.Null(SceneObject.Find(LevelLoader.LoadingScreen));
        Assert.NotNull(SceneObject.Find("btnContinue"));
    }

    [Fact]
    public void Escape_on_the_main_panel_asks_to_quit_and_quitting_writes_the_settings()
    {
        using var folder = new TempFolder();
        var host = SceneHost.Create();
        using var store = new FileSettingsStore(folder.Path);
        // The file store has to be in place before the menu loads, which is why this test does not
        // go through Menu.
        host.Runtime.Settings = store;
        host.Load(MainMenuScene.Name);
        host.Step();
        OpenSettings(host);
        // The step up reaches 10, and the two steps down leave the 8 that is looked for in the
        // file.
        host.Click("btnMR");
        host.Click("btnML");
        host.Click("btnML");
        Back(host);

        host.Press(Key.Escape);
        host.StepSeconds(0.3f);
        Assert.NotNull(SceneObject.Find("panelQuit"));
        Assert.False(host.Runtime.QuitRequested);
        host.Click("btnQuitYes");

        Assert.True(host.Runtime.QuitRequested);
        // A second store on the same folder reads what reached the disk, not what the first one
        // holds in memory.
        using var reread = new FileSettingsStore(folder.Path);
        Assert.Equal(8, reread.GetInt("cMusic", -1));
    }

    [Fact]
    public void Escape_answers_the_quit_question_with_staying()
    {
        var host = Menu();
        // The interface reads the devices here, so the second Escape reaches the open question as
        // a key press.
        host.Runtime.GetSystem<Engine.UI.UiSystem>().Input = new Engine.UI.DeviceUiInput();
        host.Press(Key.Escape);
        host.StepSeconds(0.3f);
        Assert.NotNull(SceneObject.Find("panelQuit"));

        host.Press(Key.Escape);
        host.StepSeconds(0.4f);

        Assert.Null(SceneObject.Find("panelQuit"));
        Assert.False(host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("https://hauler-game.example/more-games", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void More_games_opens_only_web_addresses(string address, bool opened)
    {
        using var bin = new TempFolder();
        using var log = new LogCapture();
        // The opener is given this folder to search, so it finds an empty xdg-open on whatever
        // machine the test runs. The recording launcher only notes the start, and nothing is
        // really run.
        File.WriteAllText(bin.Combine("xdg-open"), "");
        var launcher = new RecordingLauncher();

        // A build that names an address; the next process reset brings back the shipped build's none.
        var host = Menu(_ => MainMenuScene.MoreGamesAddress = address);
        host.Runtime.AddressOpener = new ExternalAddress(OperatingPlatform.Linux, bin.Path, launcher);
        host.Click("btnMoreGames");

        // A refused address must not reach the launcher at all.
        Assert.Equal(opened ? 1 : 0, launcher.Started.Count);
    }

    [Fact]
    public void A_build_without_a_more_games_address_has_no_such_button_and_quit_takes_its_place()
    {
        Assert.Equal("", MainMenuScene.MoreGamesAddress);
        Menu();

        Assert.Null(SceneObject.Find("btnMoreGames"));
        Assert.Equal(SceneObject.Find("btnContent")!.GetComponent<UiRect>()!.AnchoredPosition.Y + 78f, SceneObject.Find("btnQuit")!.GetComponent<UiRect>()!.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>
    /// Goes to the settings and back without a click. The first Down lands on Continue and does not
    /// skip past it, and the second moves on to Settings.
    /// </summary>
    [Fact]
    public void The_keys_alone_reach_the_settings_and_come_back()
    {
        var host = Menu();
        host.Runtime.GetSystem<Engine.UI.UiSystem>().Input = new Engine.UI.DeviceUiInput();
        host.Press(Key.Down);
        Assert.Equal("btnContinue", Focused(host));
        host.Step();
        host.Press(Key.Down);
        Assert.Equal("btnSettings", Focused(host));
        host.Step();
        // The focus frame is made a child of the focused button, so its parent tells which button
        // it surrounds.
        Assert.Same(SceneHost.Named("btnSettings").Transform, SceneObject.Find("FocusFrame")!.Transform.Parent);
        host.Press(Key.Enter);
        host.StepSeconds(0.4f);
        Assert.NotNull(SceneObject.Find("panelSettings"));

        host.Press(Key.Escape);
        host.StepSeconds(0.4f);

        Assert.Null(SceneObject.Find("panelSettings"));
        Assert.NotNull(SceneObject.Find("btnContinue"));
    }

    /// <summary>
    /// Gives null when nothing has the focus.
    /// </summary>
    private static string? Focused(GameFixture host) => host.Runtime.GetSystem<Engine.UI.UiSystem>().Focused?.SceneObject.Name;

    /// <summary>
    /// The callback runs before the load, so the menu is built from the seeded values; called
    /// later, it would leave the scene with what it had already read. It also serves to set static
    /// values the menu needs at load.
    /// </summary>
    private static GameFixture Menu(Action<ISettingsStore>? stored = null)
    {
        var host = SceneHost.Create();
        stored?.Invoke(host.Runtime.Settings);
        host.Load(MainMenuScene.Name);
        host.Step();
        return host;
    }

    /// <summary>
    /// Call it only after OpenSettings, as a missing component is not checked for here.
    /// </summary>
    private static UISettings Settings() => SceneObject.FindComponent<UISettings>()!;

    /// <summary>
    /// The wait of 0.4 s is 32 frames at 80 a second and lets the panel finish opening before a
    /// test uses it.
    /// </summary>
    private static void OpenSettings(GameFixture host)
    {
        host.Click("btnSettings");
        host.StepSeconds(0.4f);
    }

    /// <summary>
    /// Leaving the screen is what applies and stores the edited values; the wait lets the panel
    /// close.
    /// </summary>
    private static void Back(GameFixture host)
    {
        host.Click("btnBack");
        host.StepSeconds(0.4f);
    }

    /// <summary>
    /// Keeps each start request in order and reports success, so the caller behaves as if the
    /// program had run.
    /// </summary>
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public bool Start(ProcessStartInfo startInfo)
        {
            Started.Add(startInfo);
            return true;
        }
    }
}
