using System.Globalization;
using Hauler.Engine.Core;

namespace Hauler.Engine.Storage;

/// <summary>
/// The settings store of a game with save slots: the settings every slot shares live in one file
/// (<see cref="FileSettingsStore.FileName"/>), and each slot's saved game in a file of its own in the slot's
/// folder. The store reads and writes as one: a key the caller's rule calls shared goes to the shared file,
/// every other key to the slot in use. Each file is written atomically and moved aside when damaged, as
/// <see cref="FileSettingsStore"/> does; a save writes only the files whose values changed, the slot first.
/// A shared file from before slots (one file holding the saved game too) has its saved game moved into slot 1
/// at open: the slot's file is written before the shared file loses those keys, so a kill at any moment keeps it.
/// </summary>
public sealed class SlotSettingsStore : SettingsStore, IDisposable
{
    /// <summary>The name of a slot's file inside its folder.</summary>
    public const string SlotFileName = "save.json";

    /// <summary>The shared file's entry naming the slot in use; the store's own, never one of its values.</summary>
    public const string SlotInUseKey = "saveSlot";

    private readonly Func<string, bool> isShared;
    private readonly SettingsFile sharedFile;
    private readonly Dictionary<int, string> keptAside = [];
    private SettingsFile slotFile;
    private Dictionary<string, SettingValue> sharedOnDisk = new(StringComparer.Ordinal);
    private Dictionary<string, SettingValue> slotOnDisk = new(StringComparer.Ordinal);

    /// <summary>
    /// Opens the store in <paramref name="folder"/> with <paramref name="slotCount"/> slots; <paramref name="isShared"/>
    /// tells the keys every slot shares from those of a saved game.
    /// </summary>
    public SlotSettingsStore(string folder, int slotCount, Func<string, bool> isShared)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentOutOfRangeException.ThrowIfLessThan(slotCount, 1);
        ArgumentNullException.ThrowIfNull(isShared);
        Folder = Path.GetFullPath(folder);
        SlotCount = slotCount;
        this.isShared = isShared;
        sharedFile = new SettingsFile(Path.Combine(Folder, FileSettingsStore.FileName));
        var shared = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        KeptAsideCopy = sharedFile.Read(shared);
        SlotInUse = TakeSlotInUse(shared);
        var single = TakeSlotValues(shared);
        sharedOnDisk = KeptAsideCopy is null ? new(shared, StringComparer.Ordinal) : new(StringComparer.Ordinal);
        if (KeptAsideCopy is null)
        {
            sharedOnDisk[SlotInUseKey] = SettingValue.Of(SlotInUse);
        }

        if (single.Count > 0)
        {
            MoveIntoSlot(single, shared);
        }

        slotFile = SlotFile(SlotInUse);
        var slot = ReadSlotFile(SlotInUse, slotFile);
        slotOnDisk = keptAside.ContainsKey(SlotInUse) ? new(StringComparer.Ordinal) : new(slot, StringComparer.Ordinal);
        foreach (var (key, value) in shared)
        {
            Values[key] = value;
        }

        foreach (var (key, value) in slot)
        {
            Values.TryAdd(key, value);
        }
    }

    /// <summary>The folder that holds the shared file and the slots' folders.</summary>
    public string Folder { get; }

    /// <summary>How many slots there are; they are numbered from 1.</summary>
    public int SlotCount { get; }

    /// <summary>The slot whose saved game the store reads and writes.</summary>
    public int SlotInUse { get; private set; }

    /// <summary>Where a damaged shared file was moved when this store was opened; null when nothing was wrong.</summary>
    public string? KeptAsideCopy { get; }

    /// <summary>The folder of slot <paramref name="slot"/>: its file, and whatever else belongs to that saved game.</summary>
    public string SlotFolder(int slot)
    {
        CheckSlot(slot);
        return Path.Combine(Folder, "slot-" + slot.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Where slot <paramref name="slot"/>'s damaged file was moved since the store opened; null when it was sound.</summary>
    public string? SlotKeptAsideCopy(int slot)
    {
        CheckSlot(slot);
        return keptAside.GetValueOrDefault(slot);
    }

    /// <summary>
    /// The saved game slot <paramref name="slot"/> holds, as a store of its own to read (writes to it go nowhere).
    /// A damaged file is moved aside when read, and what could be read of it is written back as the slot's file.
    /// </summary>
    public MemorySettingsStore ReadSlot(int slot)
    {
        CheckSlot(slot);
        if (slot == SlotInUse)
        {
            return MemorySettingsStore.Holding(Values.Where(pair => !isShared(pair.Key)));
        }

        var file = SlotFile(slot);
        var values = ReadSlotFile(slot, file);
        if (keptAside.ContainsKey(slot) && !file.Exists && values.Count > 0)
        {
            file.Write(values);
        }

        return MemorySettingsStore.Holding(values);
    }

    /// <summary>
    /// Saves the slot in use and goes over to slot <paramref name="slot"/>: its saved game is read and the shared file
    /// names it as the slot in use. False, and nothing changes, when the save of the slot left failed.
    /// </summary>
    /// <exception cref="InvalidOperationException">A change is open: it would end in another slot than it began.</exception>
    public bool UseSlot(int slot)
    {
        CheckSlot(slot);
        ThrowIfChanging();
        if (!Flush())
        {
            return false;
        }

        if (slot == SlotInUse)
        {
            return true;
        }

        var file = SlotFile(slot);
        var values = ReadSlotFile(slot, file);
        foreach (var key in Values.Keys.Where(key => !isShared(key)).ToList())
        {
            Values.Remove(key);
        }

        foreach (var (key, value) in values)
        {
            Values.TryAdd(key, value);
        }

        (SlotInUse, slotFile) = (slot, file);
        slotOnDisk = keptAside.ContainsKey(slot) ? new(StringComparer.Ordinal) : new(values, StringComparer.Ordinal);
        return Write();
    }

    /// <summary>Empties slot <paramref name="slot"/>: its file then holds no saved game. False (and a log line) when that write failed.</summary>
    /// <exception cref="InvalidOperationException">A change is open.</exception>
    public bool EmptySlot(int slot)
    {
        CheckSlot(slot);
        ThrowIfChanging();
        if (slot != SlotInUse)
        {
            return SlotFile(slot).Write(new Dictionary<string, SettingValue>(StringComparer.Ordinal)) == SaveFailure.None;
        }

        foreach (var key in Values.Keys.Where(key => !isShared(key)).ToList())
        {
            Values.Remove(key);
        }

        HasUnsavedChanges = true;
        return Save();
    }

    /// <summary>Saves unsaved writes, as the game does when it quits.</summary>
    public void Dispose() => Flush();

    private protected override bool Write()
    {
        var shared = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var slot = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var (key, value) in Values)
        {
            (isShared(key) ? shared : slot).Add(key, value);
        }

        shared[SlotInUseKey] = SettingValue.Of(SlotInUse);

        // The saved game first: a kill between the two writes leaves settings behind, never progress.
        if (!WriteIfChanged(slotFile, slot, ref slotOnDisk) || !WriteIfChanged(sharedFile, shared, ref sharedOnDisk))
        {
            return false;
        }

        HasUnsavedChanges = false;
        LastSaveFailure = SaveFailure.None;
        return true;
    }

    private bool WriteIfChanged(SettingsFile file, Dictionary<string, SettingValue> values, ref Dictionary<string, SettingValue> onDisk)
    {
        if (Same(values, onDisk) && file.Exists)
        {
            return true;
        }

        LastSaveFailure = file.Write(values);
        if (LastSaveFailure != SaveFailure.None)
        {
            return false;
        }

        onDisk = values;
        return true;
    }

    /// <summary>
    /// Puts the saved game of a file from before slots into slot 1 (or, when slot 1 already holds another game, the
    /// first empty slot), then writes the shared file without it. With no slot free the old file is copied aside whole.
    /// </summary>
    private void MoveIntoSlot(Dictionary<string, SettingValue> single, Dictionary<string, SettingValue> shared)
    {
        var target = 0;
        for (var slot = 1; slot <= SlotCount && target == 0; slot++)
        {
            var file = SlotFile(slot);
            if (!file.Exists || (slot == 1 && Same(ReadSlotFile(slot, file), single)))
            {
                target = slot;
            }
        }

        if (target == 0)
        {
            var copy = sharedFile.CopyAside("before-slots");
            Log.Warn($"Settings: {sharedFile.FilePath} holds a saved game and every slot holds one already; the file is kept whole as {copy}.");
            return;
        }

        if (SlotFile(target).Write(single) != SaveFailure.None)
        {
            // Left where it was: the next start moves it again.
            foreach (var (key, value) in single)
            {
                shared[key] = value;
            }

            return;
        }

        SlotInUse = target;
        var rest = new Dictionary<string, SettingValue>(shared, StringComparer.Ordinal) { [SlotInUseKey] = SettingValue.Of(target) };
        if (sharedFile.Write(rest) == SaveFailure.None)
        {
            sharedOnDisk = rest;
        }

        Log.Write($"Settings: the saved game of {sharedFile.FilePath} ({single.Count} entries) is now slot {target}.");
    }

    private Dictionary<string, SettingValue> ReadSlotFile(int slot, SettingsFile file)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        if (file.Read(values) is { } copy)
        {
            keptAside[slot] = copy;
        }

        foreach (var key in values.Keys.Where(isShared).ToList())
        {
            values.Remove(key);
        }

        return values;
    }

    private int TakeSlotInUse(Dictionary<string, SettingValue> shared)
    {
        if (!shared.Remove(SlotInUseKey, out var stored))
        {
            return 1;
        }

        if (stored.Kind == SettingKind.Int && stored.IntValue >= 1 && stored.IntValue <= SlotCount)
        {
            return stored.IntValue;
        }

        Log.Write($"Setting \"{SlotInUseKey}\" names no slot from 1 to {SlotCount}; slot 1 is used.");
        return 1;
    }

    private Dictionary<string, SettingValue> TakeSlotValues(Dictionary<string, SettingValue> shared)
    {
        var single = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var (key, value) in shared)
        {
            if (!isShared(key))
            {
                single.Add(key, value);
            }
        }

        foreach (var key in single.Keys)
        {
            shared.Remove(key);
        }

        return single;
    }

    private void ThrowIfChanging()
    {
        if (IsChanging)
        {
            throw new InvalidOperationException("The slot cannot change while a change of the saved state is open.");
        }
    }

    private SettingsFile SlotFile(int slot) => new(Path.Combine(SlotFolder(slot), SlotFileName));

    private void CheckSlot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slot, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slot, SlotCount);
    }

    private static bool Same(Dictionary<string, SettingValue> a, Dictionary<string, SettingValue> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        foreach (var (key, value) in a)
        {
            if (!b.TryGetValue(key, out var other) || !value.Equals(other))
            {
                return false;
            }
        }

        return true;
    }
}
