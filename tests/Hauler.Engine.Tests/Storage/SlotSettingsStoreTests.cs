/*
 * Tests a settings store that splits its keys over several files: settings shared by all games in
 * one file, and each saved game in a numbered slot folder. Opening the store also moves an older
 * single-file save into a slot. Most tests write files or values, close the store and open another
 * on the same folder, so the results come from disk and not from memory. Interrupted writes are
 * imitated by putting the files into the state they would have left.
 */
using Hauler.Engine.Storage;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Storage;

public sealed class SlotSettingsStoreTests : IDisposable
{
    // Keys of settings start with "set"; every other key belongs to a saved game.
    private static readonly Func<string, bool> Shared = key => key.StartsWith("set", StringComparison.Ordinal);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_from_before_slots_becomes_slot_1_with_every_value_kept()
    {
        // This older file mixes game values with a setting. Opening it must move CLevel, money and
        // name into slot 1 and leave setVolume where it is.
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), """
            {"version": 1, "values": {"CLevel": {"int": 7}, "money": {"float": 1250.5}, "name": {"string": "Ann"}, "setVolume": {"int": 4}}}
            """);

        using (var store = Open())
        {
            Assert.Equal(1, store.SlotInUse);
            Assert.Equal(7, store.GetInt("CLevel", 0));
            Assert.Equal(1250.5f, store.GetFloat("money", 0f));
            Assert.Equal("Ann", store.GetString("name", ""));
            Assert.Equal(4, store.GetInt("setVolume", 0));
        }

        var slot = Read(Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName));
        Assert.Equal(["CLevel", "money", "name"], slot.Keys.Order(StringComparer.Ordinal));
        var shared = Read(folder.Combine(FileSettingsStore.FileName));
        // The shared file gains one entry of its own, the number of the slot in use.
        Assert.Equal([SlotSettingsStore.SlotInUseKey, "setVolume"], shared.Keys.Order(StringComparer.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "slot-2")));
    }

    [Fact]
    public void A_kill_between_writing_slot_1_and_the_shared_file_moves_the_same_game_again_into_slot_1()
    {
        const string before = """{"version": 1, "values": {"CLevel": {"int": 7}, "setVolume": {"int": 4}}}""";
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), before);
        // This first opening does the whole move, so slot 1 now holds the game.
        Open().Dispose();
        // The kill: slot 1 was written, the shared file still holds the game.
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), before);

        using var store = Open();

        Assert.Equal(1, store.SlotInUse);
        Assert.Equal(7, store.GetInt("CLevel", 0));
        // Slot 1 already holds the very same values, so they count as the same game. Taking the
        // next empty slot here would leave the player with two copies.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "slot-2")));
        // The repeated move also finishes the step that was cut off, clearing the game's keys from
        // the shared file.
        Assert.DoesNotContain("CLevel", Read(folder.Combine(FileSettingsStore.FileName)).Keys);
    }

    [Fact]
    public void A_game_from_before_slots_found_beside_slot_1_holding_another_takes_the_first_empty_slot()
    {
        using (var store = Open())
        {
            store.SetInt("CLevel", 3);
            store.Save();
        }

        // An older build of the game wrote its own single save.
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), """{"version": 1, "values": {"CLevel": {"int": 9}}}""");

        using var reopened = Open();

        // Level 9 differs from the level 3 in slot 1, so it is another game. It goes into slot 2,
        // which also becomes the slot in use, and slot 1 is left alone.
        Assert.Equal(2, reopened.SlotInUse);
        Assert.Equal(9, reopened.GetInt("CLevel", 0));
        Assert.Equal(3, reopened.ReadSlot(1).GetInt("CLevel", 0));
    }

    [Fact]
    public void A_game_in_slot_2_never_changes_slot_1_and_the_settings_follow_every_slot()
    {
        using (var store = Open())
        {
            store.SetInt("CLevel", 5);
            store.SetInt("setVolume", 3);
            store.Save();
            // The switch is remembered without another Save: the next store opens in slot 2.
            Assert.True(store.UseSlot(2));
        }

        // The raw bytes are kept so that the later comparison notices any rewrite that alters the
        // file, not just changed values.
        var slot1 = File.ReadAllBytes(Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName));
        using (var store = Open())
        {
            Assert.Equal(2, store.SlotInUse);
            // Slot 2 is still empty, so the game value falls back to its default, while the shared
            // setting keeps its 3.
            Assert.Equal(0, store.GetInt("CLevel", 0));
            Assert.Equal(3, store.GetInt("setVolume", 0));
            store.SetInt("CLevel", 12);
            store.SetInt("pcars_3", 1);
            store.SetInt("setVolume", 8);
            store.Save();
            // DeleteAll clears the slot in use and the shared settings but no other slot. Level 2,
            // set afterwards, must still go to slot 2.
            store.DeleteAll();
            store.Save();
            store.SetInt("CLevel", 2);
            store.Save();
        }

        Assert.Equal(slot1, File.ReadAllBytes(Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName)));
        using var back = Open();
        Assert.True(back.UseSlot(1));
        Assert.Equal(5, back.GetInt("CLevel", 0));
        Assert.False(back.HasKey("pcars_3"));
        // The volume of 8 was shared, so DeleteAll removed it for slot 1 as well.
        Assert.Equal(0, back.GetInt("setVolume", 0));
    }

    [Fact]
    public void A_damaged_slot_is_moved_aside_keeping_its_sound_entries_and_the_other_slots_still_read()
    {
        using (var store = Open())
        {
            store.SetInt("CLevel", 5);
            store.Save();
            store.UseSlot(3);
            store.SetInt("CLevel", 30);
            store.Save();
            // Slot 1 is left in use, so the damaged slot 2 is met through ReadSlot and not as the
            // current game.
            store.UseSlot(1);
        }

        var slot2 = Path.Combine(folder.Path, "slot-2", SlotSettingsStore.SlotFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(slot2)!);
        // The file is valid JSON, but "lots" is no float. Only that entry is unsound, and CLevel
        // beside it can be kept.
        File.WriteAllText(slot2, """{"version": 1, "values": {"CLevel": {"int": 8}, "money": {"float": "lots"}}}""");

        using var reopened = Open();
        var damaged = reopened.ReadSlot(2);

        Assert.Equal(8, damaged.GetInt("CLevel", 0));
        Assert.False(damaged.HasKey("money"));
        // Reading the slot is enough to trigger the repair: the damaged file is kept under a new
        // name, and the slot file then holds just the sound entries.
        Assert.Equal(slot2 + ".damaged-1", reopened.SlotKeptAsideCopy(2));
        Assert.Contains("lots", File.ReadAllText(slot2 + ".damaged-1"), StringComparison.Ordinal);
        Assert.Equal(8, Read(slot2)["CLevel"]);
        Assert.Equal(5, reopened.ReadSlot(1).GetInt("CLevel", 0));
        Assert.Equal(30, reopened.ReadSlot(3).GetInt("CLevel", 0));
        // Slots that read without trouble have no copy to report.
        Assert.Null(reopened.SlotKeptAsideCopy(1));
        Assert.Null(reopened.SlotKeptAsideCopy(3));
    }

    [Fact]
    public void A_kill_before_the_rename_of_a_slot_write_leaves_the_slot_as_it_was_saved()
    {
        using (var store = Open())
        {
            store.SetInt("CLevel", 4);
            store.Save();
        }

        var slot = Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName);
        // A write goes to a .tmp file first and is then renamed over the slot. The cut-off JSON
        // here is what a kill in between leaves behind.
        File.WriteAllText(slot + ".tmp", """{"version": 1, "values": {"CLevel": {"int": 9""");

        using var afterKill = Open();

        Assert.Equal(4, afterKill.GetInt("CLevel", 0));
        // The leftover is ignored and not taken for damage to the slot.
        Assert.Null(afterKill.SlotKeptAsideCopy(1));
        afterKill.SetInt("CLevel", 5);
        // The next save has to succeed although a .tmp file is already there.
        Assert.True(afterKill.Save());
        Assert.Equal(5, Read(slot)["CLevel"]);
    }

    [Fact]
    public void A_save_writes_only_the_files_whose_values_changed()
    {
        using var store = Open();
        store.SetInt("CLevel", 1);
        store.SetInt("setVolume", 1);
        store.Save();
        var shared = folder.Combine(FileSettingsStore.FileName);
        var slot = Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName);
        // Setting both files far back in time makes a new write show up clearly, however coarse
        // the file system's clock is.
        File.SetLastWriteTimeUtc(shared, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(slot, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        // Only a game value changes, so the slot file is written and the shared file keeps its old
        // time.
        store.SetInt("CLevel", 2);
        store.Save();

        Assert.Equal(2020, File.GetLastWriteTimeUtc(shared).Year);
        Assert.NotEqual(2020, File.GetLastWriteTimeUtc(slot).Year);
    }

    [Fact]
    public void An_emptied_slot_holds_no_game_and_the_slot_in_use_is_kept()
    {
        using (var store = Open())
        {
            store.SetInt("CLevel", 5);
            store.Save();
            store.UseSlot(2);
            store.SetInt("CLevel", 6);
            // Slot 1 is emptied while slot 2 is in use, and the next line empties the slot in use
            // itself. Both take effect on disk without a Save.
            Assert.True(store.EmptySlot(1));
            Assert.True(store.EmptySlot(2));
            Assert.False(store.HasKey("CLevel"));
        }

        using var reopened = Open();
        // Emptying the current slot does not move the player to another one.
        Assert.Equal(2, reopened.SlotInUse);
        Assert.Empty(reopened.ReadSlot(1).Keys);
        Assert.Empty(reopened.ReadSlot(2).Keys);
    }

    [Fact]
    public void The_slot_cannot_change_in_the_middle_of_a_change()
    {
        using var store = Open();
        // An open change is enough to block both calls, even with no value set. A change covers
        // the slot it began in, so switching or emptying halfway is refused.
        using var change = store.BeginChange();

        Assert.Throws<InvalidOperationException>(() => store.UseSlot(2));
        Assert.Throws<InvalidOperationException>(() => store.EmptySlot(2));
    }

    /// <summary>
    /// Slots run from 1 to 3 here, so 0 and 4 are just outside the range. The third entry has a
    /// fitting number but is stored as a string, which is not accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"int": 0}""")]
    [InlineData("""{"int": 4}""")]
    [InlineData("""{"string": "2"}""")]
    public void A_slot_in_use_that_names_no_slot_reads_as_slot_1(string entry)
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), "{\"version\": 1, \"values\": {\"" + SlotSettingsStore.SlotInUseKey + "\": " + entry + "}}");

        using var store = Open();

        Assert.Equal(1, store.SlotInUse);
        // The entry is the store's own bookkeeping and stays hidden from callers that ask for
        // keys.
        Assert.False(store.HasKey(SlotSettingsStore.SlotInUseKey));
    }

    /// <summary>
    /// Each call builds a new store with three slots over the same folder, so it knows only what
    /// earlier ones left on disk.
    /// </summary>
    private SlotSettingsStore Open() => new(folder.Path, 3, Shared);

    /// <summary>
    /// Parses one file directly, without the slot logic, to show what it really holds. Values are
    /// read as integers, so for entries of other kinds the tests compare just the keys.
    /// </summary>
    private static Dictionary<string, int> Read(string path)
    {
        var store = MemorySettingsStore.FromJson(File.ReadAllText(path));
        return store.Keys.ToDictionary(key => key, key => store.GetInt(key, -1), StringComparer.Ordinal);
    }
}
