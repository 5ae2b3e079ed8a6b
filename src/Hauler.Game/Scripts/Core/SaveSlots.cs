using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Ads;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// The three save slots, each a saved game of its own in a file of its own; the player's settings (language,
/// controls, graphics, the desktop's bindings, display and sound, adverts) are shared by every slot. A run whose
/// store has no slots (a replay, a test's memory store) has its one saved game as slot 1 and no other.
/// </summary>
public static class SaveSlots
{
    public const int Count = 3;

    /// <summary>Set in a slot whose new game was started, so a game with nothing saved yet still shows as a game.</summary>
    public const string StartedKey = "slotStarted";

    // Every desktop setting's key begins with this, save the frame cap's older name.
    private const string DesktopPrefix = "desk";

    private static readonly HashSet<string> SharedKeys = new(StringComparer.Ordinal)
    {
        SavedKeys.CLanguage.Key, SavedKeys.Cgl.Key, SavedKeys.CControls.Key, SavedKeys.CMusic.Key, SavedKeys.CShadows.Key,
        SavedKeys.CSensitivity.Key, SavedKeys.PauseMusic.Key, SavedKeys.AutoGraphicsDone.Key,
        DesktopSettings.FrameCapKey, AdsSettings.AppKeyKey, AdsSettings.AvailableKey,
    };

    private static SlotSettingsStore? Slotted => Runtime.Current.Settings as SlotSettingsStore;

    /// <summary>How many slots this run offers: <see cref="Count"/>, or 1 when its store has no slots.</summary>
    public static int Available => Slotted?.SlotCount ?? 1;

    /// <summary>The slot being played.</summary>
    public static int InUse => Slotted?.SlotInUse ?? 1;

    /// <summary>Opens the player's store in <paramref name="folder"/>, with its slots.</summary>
    public static SlotSettingsStore Open(string folder) => new(folder, Count, IsShared);

    /// <summary>Whether <paramref name="key"/> is a setting every slot shares rather than part of a saved game.</summary>
    public static bool IsShared(string key) =>
        SharedKeys.Contains(key) || key.StartsWith(DesktopPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The folder of the slot being played, for files that belong to its saved game beside the save (so they follow
    /// the slot); null when the run keeps no files.
    /// </summary>
    public static string? CurrentSlotFolder() => Slotted is { } store ? store.SlotFolder(store.SlotInUse) : null;

    /// <summary>What slot <paramref name="slot"/> holds, for the slot picker.</summary>
    public static SlotSummary Summary(int slot)
    {
        CheckSlot(slot);
        ISettingsStore saved = Slotted is { } store ? store.ReadSlot(slot) : Runtime.Current.Settings;
        var holdsGame = Slotted is null ? HoldsProgress(saved) : saved.HasKey(StartedKey) || HoldsProgress(saved);
        return new SlotSummary(
            slot,
            holdsGame,
            SavedKeys.PlayerCCar.Read(saved),
            SavedKeys.CLevel.Read(saved),
            SavedKeys.PlayerMoney.Read(saved),
            Slotted?.SlotKeptAsideCopy(slot));
    }

    /// <summary>Goes over to slot <paramref name="slot"/>'s saved game; false when the slot left could not be saved.</summary>
    public static bool Use(int slot)
    {
        CheckSlot(slot);
        return Slotted is not { } store || store.UseSlot(slot);
    }

    /// <summary>Starts a new game in slot <paramref name="slot"/>, erasing what it held; false when the slot left could not be saved.</summary>
    public static bool StartNewGame(int slot)
    {
        if (!Use(slot))
        {
            return false;
        }

        GameSaver.Change(() =>
        {
            GameSaver.NewGame();
            if (Slotted is not null)
            {
                Runtime.Current.Settings.SetInt(StartedKey, 1);
            }
        });
        return true;
    }

    /// <summary>Empties slot <paramref name="slot"/>; the settings stay. False when the write failed.</summary>
    public static bool Empty(int slot)
    {
        CheckSlot(slot);
        if (Slotted is { } store)
        {
            return store.EmptySlot(slot);
        }

        GameSaver.Change(GameSaver.NewGame);
        return true;
    }

    private static bool HoldsProgress(ISettingsStore saved) =>
        saved.HasKey(SavedKeys.CLevel.Key) || saved.HasKey(SavedKeys.PlayerMoney.Key) || saved.HasKey(SavedKeys.PlayerCCar.Key);

    private static void CheckSlot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slot, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slot, Available);
    }
}
