/*
 * Writes a settings file from before slots into a temporary folder and opens the main menu on it
 * through Menu(), which splits it into a shared settings file and a file for slot 1. The tests
 * then click or key their way through the slot panel and check three views of the result: the
 * texts on screen, the game's own values and the files on disk. Slots that must stay untouched are
 * compared byte for byte. Calling Menu() again on the same folder stands for starting the game
 * anew.
 */
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Content.Tests.Saves;

/// <summary>
/// The three save slots on the real main menu over real files: today's single save becoming slot 1, a game in one
/// slot leaving the others alone, the questions before overwriting and emptying a slot, and a damaged slot.
/// </summary>
public sealed class SaveSlotsTests : IDisposable
{
    // A settings file as the game wrote it before slots: progress and settings side by side.
    private const string SingleSave = """
        {
          "version": 1,
          "values": {
            "CF2": {"int": 3100},
            "CGL": {"int": 0},
            "CHP2": {"int": 64},
            "CLevel": {"int": 7},
            "TimeUpgrade": {"int": 1},
            "autoGraphics": {"int": 1},
            "cControls": {"int": 1},
            "cLanguage": {"int": 0},
            "cMusic": {"int": 4},
            "cSensitivity": {"int": 7},
            "cShadows": {"int": 2},
            "cu_2_1": {"int": 2},
            "deskBindings": {"string": "Accelerate=I/RightTrigger"},
            "deskUiScale": {"int": 120},
            "frameCap": {"int": 60},
            "pcarcol_2": {"int": 11},
            "pcars_2": {"int": 1},
            "playerCCar": {"int": 2},
            "playerMoney": {"float": 23456}
          }
        }
        """;

    /// <summary>
    /// The keys of the single save that belong to a slot; the rest are shared settings. They stand
    /// in ordinal order, capitals first, because the slot file's sorted keys are compared with them
    /// as a sequence.
    /// </summary>
    private static readonly string[] ProgressKeys = ["CF2", "CHP2", "CLevel", "TimeUpgrade", "cu_2_1", "pcarcol_2", "pcars_2", "playerCCar", "playerMoney"];

    private readonly TempFolder folder = new();
    /// <summary>
    /// A test may open several stores on the same folder, so they are collected here for Dispose().
    /// </summary>
    private readonly List<SlotSettingsStore> stores = [];

    /// <summary>
    /// Stores are disposed before the folder, so none still works on files that are being removed.
    /// </summary>
    public void Dispose()
    {
        foreach (var store in stores)
        {
            store.Dispose();
        }

        folder.Dispose();
    }

    [Fact]
    public void Todays_single_save_becomes_slot_1_with_nothing_lost()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        // A separate in-memory reading of the same text, against which the split store is compared
        // key by key.
        var before = MemorySettingsStore.FromJson(SingleSave);

        var host = Menu();

        var store = (SlotSettingsStore)host.Runtime.Settings;
        Assert.Equal(1, store.SlotInUse);
        foreach (var key in before.Keys)
        {
            Assert.Equal(Entry(before, key), Entry(store, key));
        }

        // The slot file must hold the progress keys and nothing else, and the shared file none of
        // them, so no value lives in two places.
        Assert.Equal(ProgressKeys, SlotFile(1).Keys.Order(StringComparer.Ordinal));
        var shared = MemorySettingsStore.FromJson(File.ReadAllText(folder.Combine(FileSettingsStore.FileName)));
        Assert.Empty(shared.Keys.Intersect(ProgressKeys));
        Assert.Equal(120, shared.GetInt("deskUiScale", 0));
        OpenSlots(host);
        Assert.Equal("SAVE SLOTS", SceneHost.Label("SlotsTitle").Text);
        Assert.Equal("Slot 1", Line(1, "SlotCaption"));
        // The stored level counts from zero, so CLevel 7 reads as mission 8; the money 23456 gets
        // its thousands separator.
        Assert.Equal("Bison\nMission 8/40  ·  T$23,456", Summary(1));
        Assert.Equal("Empty", Summary(2));
        Assert.Equal("Empty", Summary(3));
    }

    [Fact]
    public void A_game_started_in_slot_2_never_changes_slot_1_and_shares_the_settings()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        var host = Menu();
        // Read after Menu(), because the slot file comes into being when the old save is split.
        var slot1 = File.ReadAllBytes(SlotPath(1));
        OpenSlots(host, forNewGame: true);

        Assert.Equal("NEW GAME: CHOOSE A SLOT", SceneHost.Label("SlotsTitle").Text);
        host.Click("btnSlotNew2");
        // Runs the frames a scene load needs, so the current scene is read after the change to the
        // garage.
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(GarageScene.Name, host.Runtime.Scenes.Current);
        Assert.Equal(2, SaveSlots.InUse);
        // Progress starts from its defaults, 5000 and level 0, while the music and interface scale
        // still come from the shared file.
        Assert.Equal(5000f, GameSaver.PlayerMoney);
        Assert.Equal(0, GameSaver.CLevel);
        Assert.Equal(4, GameSaver.CMusic);
        Assert.Equal(120, DesktopSettings.InterfaceScale);
        GameSaver.Change(() =>
        {
            GameSaver.PlayerMoney = 777f;
            GameSaver.CLevel = 3;
            GameSaver.SetPlayerCars(5);
        });
        // Saves explicitly, so the files compared next hold the new values.
        host.Runtime.Settings.Save();

        Assert.Equal(slot1, File.ReadAllBytes(SlotPath(1)));
        Assert.Equal(777f, MemorySettingsStore.FromJson(File.ReadAllText(SlotPath(2))).GetFloat("playerMoney", 0f));
        // A second host and store on the same folder: the slot in use has to be remembered on
        // disk, not just in memory.
        var reopened = Menu();
        Assert.Equal(2, SaveSlots.InUse);
        OpenSlots(reopened);
        Assert.Contains("T$23,456", Summary(1), StringComparison.Ordinal);
        // CLevel 3 was saved above, which shows as mission 4.
        Assert.Contains("Mission 4/40  ·  T$777", Summary(2), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_game_over_a_saved_one_asks_first_and_only_its_start_button_overwrites()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        var host = Menu();
        var slot1 = File.ReadAllBytes(SlotPath(1));
        OpenSlots(host, forNewGame: true);

        host.Click("btnSlotNew1");
        host.StepSeconds(0.4f);
        Assert.NotNull(SceneObject.Find("panelSlotOverwrite"));
        // Keeping must leave the saved game identical to the byte, and the question must come up
        // again on the next try.
        host.Click("btnSlotOverwriteKeep");
        host.StepSeconds(0.4f);
        Assert.Null(SceneObject.Find("panelSlotOverwrite"));
        Assert.Equal(slot1, File.ReadAllBytes(SlotPath(1)));

        host.Click("btnSlotNew1");
        host.StepSeconds(0.4f);
        host.Click("btnSlotOverwriteStart");
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(GarageScene.Name, host.Runtime.Scenes.Current);
        // The new game leaves a single marker in the slot. The 5000 is therefore the default for a
        // missing key, not a stored amount.
        Assert.Equal(["slotStarted"], SlotFile(1).Keys);
        Assert.Equal(5000f, GameSaver.PlayerMoney);
        Assert.Equal(120, DesktopSettings.InterfaceScale);
    }

    [Fact]
    public void The_settings_screen_s_new_game_starts_over_in_the_slot_in_use_alone()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        var host = Menu();
        OpenSlots(host, forNewGame: true);
        host.Click("btnSlotNew2");
        host.Step(SceneHost.LoadFrames);
        // Gives slot 2 an amount that differs from the default, so the reset has something visible
        // to undo.
        GameSaver.Change(() => GameSaver.PlayerMoney = 777f);
        var slot1 = File.ReadAllBytes(SlotPath(1));
        host.Load(MainMenuScene.Name);
        host.Step();

        host.Click("btnSettings");
        host.StepSeconds(0.4f);
        host.Click("btnNewGame");
        host.StepSeconds(0.4f);
        host.Click("btnNewGameStart");
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(GarageScene.Name, host.Runtime.Scenes.Current);
        Assert.Equal(2, SaveSlots.InUse);
        Assert.Equal(5000f, GameSaver.PlayerMoney);
        Assert.Equal(slot1, File.ReadAllBytes(SlotPath(1)));
        // Starting over removes the key and does not write 5000 in its place.
        Assert.False(SlotFile(2).HasKey("playerMoney"));
    }

    [Fact]
    public void A_slot_is_emptied_only_after_its_question_and_the_others_stay()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        var host = Menu();
        // Starts a game in slot 3 first, so the slot emptied below is not the one in use.
        OpenSlots(host, forNewGame: true);
        host.Click("btnSlotNew3");
        host.Step(SceneHost.LoadFrames);
        host.Load(MainMenuScene.Name);
        host.Step();
        OpenSlots(host);
        // Slot 3 holds just its start marker, yet it already counts as a saved game and can be
        // deleted.
        Assert.NotNull(SceneObject.Find("btnSlotDelete3"));

        host.Click("btnSlotDelete1");
        host.StepSeconds(0.4f);
        Assert.NotNull(SceneObject.Find("panelSlotDelete"));
        host.Click("btnSlotDeleteYes");
        host.StepSeconds(0.4f);

        Assert.Equal("Empty", Summary(1));
        Assert.Null(SceneObject.Find("btnSlotDelete1"));
        // An emptied slot keeps its file but no keys, not even the marker, and so shows as empty
        // without a delete button.
        Assert.Empty(SlotFile(1).Keys);
        Assert.Equal(["slotStarted"], SlotFile(3).Keys);
        Assert.Equal(3, SaveSlots.InUse);
    }

    [Fact]
    public void A_damaged_slot_is_moved_aside_and_named_and_the_other_slots_are_still_offered()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        // This first run just splits the old save into slots; the damaged file is planted
        // afterwards and met by the second run.
        Menu();
        Directory.CreateDirectory(Path.GetDirectoryName(SlotPath(2))!);
        // Damaged twice: the money is a word where a number belongs, and the text ends two closing
        // braces short. The level before the damage is still readable.
        File.WriteAllText(SlotPath(2), """{"version": 1, "values": {"CLevel": {"int": 12}, "playerMoney": {"float": "lots"}""");

        var host = Menu();
        OpenSlots(host);

        // The damaged file is kept under a new name, and the slot's notice must end with that same
        // path so the player can find it.
        Assert.Equal(SlotPath(2) + ".damaged-1", ((SlotSettingsStore)host.Runtime.Settings).SlotKeptAsideCopy(2));
        Assert.EndsWith(SlotPath(2) + ".damaged-1", Line(2, "SlotNotice"), StringComparison.Ordinal);
        // The level 12 is rescued and shows as mission 13, while the unreadable money falls back
        // to 5,000.
        Assert.Contains("Mission 13/40  ·  T$5,000", Summary(2), StringComparison.Ordinal);
        Assert.Contains("T$23,456", Summary(1), StringComparison.Ordinal);
        Assert.Equal("", Line(1, "SlotNotice"));
        // Slot 1 must not just be listed but also play, with its own money.
        host.Click("btnSlotPlay1");
        host.Step(SceneHost.LoadFrames);
        Assert.Equal(GarageScene.Name, host.Runtime.Scenes.Current);
        Assert.Equal(23456f, GameSaver.PlayerMoney);
    }

    [Fact]
    public void The_keys_alone_open_the_slots_start_a_game_and_come_back_with_the_focus_shown()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), SingleSave);
        var host = Menu();
        var slot1 = File.ReadAllBytes(SlotPath(1));
        // Gives the UI system input read from the devices, so the key presses below move the
        // focus.
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        host.Press(Key.Down);
        Assert.Equal("btnContinue", Focused(host));
        host.Step();
        host.Press(Key.Right);
        Assert.Equal("btnSlots", Focused(host));
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        Assert.NotNull(SceneObject.Find("panelSlots"));
        Assert.Equal("btnSlotPlay1", Focused(host));
        host.Step();
        // The focus frame is attached to the focused control, which is checked after a frame has
        // let it move there.
        Assert.Same(SceneHost.Named("btnSlotPlay1").Transform, SceneObject.Find("FocusFrame")!.Transform.Parent);

        host.Press(Key.Right);
        Assert.Equal("btnSlotNew1", Focused(host));
        host.Press(Key.Enter);
        host.StepSeconds(0.4f);
        Assert.NotNull(SceneObject.Find("panelSlotOverwrite"));
        // The question opens with the focus on keeping the game, so pressing Enter again would not
        // overwrite it.
        Assert.Equal("btnSlotOverwriteKeep", Focused(host));
        host.Press(Key.Escape);
        host.StepSeconds(0.4f);
        Assert.Null(SceneObject.Find("panelSlotOverwrite"));
        // Closing a dialog or panel hands the focus back to the button that opened it, here and
        // again for the slot panel below.
        Assert.Equal("btnSlotNew1", Focused(host));

        host.Press(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Null(SceneObject.Find("panelSlots"));
        Assert.Equal("btnSlots", Focused(host));
        Assert.Equal(slot1, File.ReadAllBytes(SlotPath(1)));
    }

    /// <summary>
    /// Builds a new host and store over this test's folder. The store is put in place before the
    /// menu loads, since the menu shows what it holds.
    /// </summary>
    private GameFixture Menu()
    {
        var host = SceneHost.Create();
        var store = SaveSlots.Open(folder.Path);
        stores.Add(store);
        host.Runtime.Settings = store;
        host.Load(MainMenuScene.Name);
        host.Step();
        return host;
    }

    /// <summary>
    /// Both buttons open the same panel, with a different title when a new game is to be placed.
    /// Half a second lets it open.
    /// </summary>
    private static void OpenSlots(GameFixture host, bool forNewGame = false)
    {
        host.Click(forNewGame ? "btnMenuNewGame" : "btnSlots");
        host.StepSeconds(0.5f);
    }

    private static string Summary(int slot) => Line(slot, "SlotSummary");

    /// <summary>
    /// The slots share child names such as SlotSummary, so the search starts inside the one slot's
    /// own object.
    /// </summary>
    private static string Line(int slot, string name) =>
        SceneHost.Named("Slot" + slot).Transform.Find(name)!.SceneObject.GetComponent<UiLabel>()!.Text;

    private static string? Focused(GameFixture host) => host.Runtime.GetSystem<UiSystem>().Focused?.SceneObject.Name;

    private string SlotPath(int slot) => Path.Combine(folder.Path, "slot-" + slot, SlotSettingsStore.SlotFileName);

    /// <summary>
    /// Reads the file afresh on each call, past the live store, and throws if the slot has no file.
    /// </summary>
    private MemorySettingsStore SlotFile(int slot) => MemorySettingsStore.FromJson(File.ReadAllText(SlotPath(slot)));

    /// <summary>
    /// Reads the key as int, float and string with fallbacks that the saved values do not use, so a
    /// lost key cannot pass for a kept one.
    /// </summary>
    private static string Entry(ISettingsStore store, string key) =>
        $"{store.GetInt(key, int.MinValue)}/{store.GetFloat(key, float.NaN)}/{store.GetString(key, "\u0000")}";
}
