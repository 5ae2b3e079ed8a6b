/*
 * Checks how the settings store loads, saves and recovers its JSON file, using a real temporary
 * folder. Loading happens in the constructor, so a test writes a file first, creates a store, and
 * then looks at its values, the folder's contents and the captured log. Damage is never fatal: the
 * file is moved aside under a numbered name, one line is logged, and whatever could be read is
 * kept. To prove that something reached the disk, tests open a second store on the same folder.
 * xUnit makes a new instance of the class for each test, so the folder and log start empty and
 * Dispose clears them afterwards.
 */
using System.Text;
using Hauler.Engine.Storage;

using Hauler.Testing;

namespace Hauler.Engine.Tests.Storage;

[Collection("ProcessState")]
public sealed class FileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// A sound file: the version, then one object per key whose single field names the kind of its
    /// value.
    /// </summary>
    private const string GoodFile = """{"version": 1, "values": {"CLevel": {"int": 4}, "PlayerMoney": {"float": 1250.5}}}""";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Has to be listening before a store is created, since load problems are logged from the
    /// constructor.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each row holds a label, the file's text and a fragment of the expected log line. These files
    /// fail as a whole, and none contains a complete CLevel entry, so the key must be missing after
    /// the load.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles() => new()
    {
        { "empty file", "", "not valid JSON" },
        { "truncated", """{"version": 1, "values": {"CLevel": {"int": """, "not valid JSON" },
        { "not JSON", "CLevel=4", "not valid JSON" },
        { "array instead of an object", "[1, 2, 3]", "JSON array where an object belongs" },
        { "bare NaN", """{"version": 1, "values": {"m": {"float": NaN}}}""", "not valid JSON" },
        { "duplicate key", """{"version": 1, "values": {"b": {"int": 1}, "b": {"int": 2}}}""", "not valid JSON" },
    };

    /// <summary>
    /// Rows have the same three parts, but here the text is valid JSON that breaks a rule of the
    /// format. 2147483648 is one more than an int can hold, 1e39 is beyond a float and 1e400 beyond
    /// a double; the long string is one byte over its limit, as each x takes one byte. No row has a
    /// usable CLevel. A new row that includes Keep must give it the value 7, which the test
    /// expects.
    /// </summary>
    public static TheoryData<string, string, string> DamagedEntries() => new()
    {
        { "no version", """{"values": {"Keep": {"int": 7}}}""", "field \"version\" is missing" },
        { "another version", """{"version": 2, "values": {"Keep": {"int": 7}}}""", "field \"version\" is 2" },
        { "values not an object", """{"version": 1, "values": [4]}""", "field \"values\" is a JSON array" },
        { "unknown field", """{"version": 1, "values": {"Keep": {"int": 7}}, "extra": 0}""", "unknown field \"extra\"" },
        { "int holding a string", """{"version": 1, "values": {"Keep": {"int": 7}, "CLevel": {"int": "4"}}}""", "entry \"CLevel\": field \"int\" holds a JSON string" },
        { "int holding a fraction", """{"version": 1, "values": {"Keep": {"int": 7}, "CLevel": {"int": 4.5}}}""", "entry \"CLevel\": field \"int\" holds 4.5" },
        { "int out of range", """{"version": 1, "values": {"Keep": {"int": 7}, "CLevel": {"int": 2147483648}}}""", "entry \"CLevel\": field \"int\" holds 2147483648" },
        { "float holding a string", """{"version": 1, "values": {"Keep": {"int": 7}, "m": {"float": "NaN"}}}""", "entry \"m\": field \"float\" holds a JSON string" },
        { "float overflowing to infinity", """{"version": 1, "values": {"Keep": {"int": 7}, "m": {"float": 1e39}}}""", "entry \"m\": field \"float\" holds 1e39" },
        { "string holding a number", """{"version": 1, "values": {"Keep": {"int": 7}, "s": {"string": 4}}}""", "entry \"s\": field \"string\" holds 4" },
        { "unknown kind", """{"version": 1, "values": {"Keep": {"int": 7}, "b": {"bool": true}}}""", "entry \"b\": unknown kind \"bool\"" },
        { "two kinds in one entry", """{"version": 1, "values": {"Keep": {"int": 7}, "b": {"int": 1, "float": 1}}}""", "entry \"b\" is not an object with exactly one" },
        { "entry not an object", """{"version": 1, "values": {"Keep": {"int": 7}, "b": 1}}""", "entry \"b\" is not an object" },
        { "huge string", "{\"version\": 1, \"values\": {\"s\": {\"string\": \"" + new string('x', SettingsStore.MaxStringBytes + 1) + "\"}}}", "entry \"s\": field \"string\" is longer than" },
        { "float beyond double", """{"version": 1, "values": {"Keep": {"int": 7}, "m": {"float": 1e400}}}""", "entry \"m\": field \"float\" holds 1e400" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_reads_as_its_default_and_the_sound_ones_are_kept(string name, string content, string reason)
    {
        var path = folder.Combine(FileSettingsStore.FileName);
        File.WriteAllText(path, content);

        var store = new FileSettingsStore(folder.Path);

        // Two rows have no Keep entry, the one whose values are an array and the one with the huge
        // string, and for them the default of -1 is right. A missing or different version does not
        // cost the file its sound entries.
        Assert.Equal(content.Contains("\"Keep\"", StringComparison.Ordinal) ? 7 : -1, store.GetInt("Keep", -1));
        Assert.Equal(-1, store.GetInt("CLevel", -1));
        // The copy is the only file left: the original name stays free until the next save, even
        // when some entries were kept.
        Assert.Equal(["settings.json.damaged-1"], folder.FileNames());
        Assert.Equal(folder.Combine("settings.json.damaged-1"), store.KeptAsideCopy);
        Assert.Equal(content, File.ReadAllText(store.KeptAsideCopy!));
        // One damaged file gives one line, which names both the path and the reason.
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // The name only labels the row in the test output and has no part in the result.
        Assert.False(name.Length == 0);
    }

    [Theory]
    [InlineData("""{"version": 1, "values": {"CLevel": {"int": 7}, "m": {"float": NaN}, "n": {"int": 1}}}""")]
    [InlineData("""{"version": 1, "values": {"CLevel": {"int": 7}, "m": {"flo""")]
    public void Entries_before_the_place_where_the_JSON_breaks_are_kept(string content)
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), content);

        var store = new FileSettingsStore(folder.Path);

        Assert.Equal(7, store.GetInt("CLevel", 0));
        // In the first file n is sound in itself but follows the bare NaN, where reading stops, so
        // it is lost. The second file breaks off inside m, and CLevel survives in both.
        Assert.Equal(["CLevel"], store.Keys);
        Assert.Contains("not valid JSON", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.NotNull(store.KeptAsideCopy);
    }

    [Fact]
    public void A_settings_file_that_is_a_pipe_or_a_device_is_never_opened()
    {
        var path = folder.Combine(FileSettingsStore.FileName);
        // Reading /dev/zero never comes to an end, so a store that opened the link and read to the
        // end would not return.
        File.CreateSymbolicLink(path, "/dev/zero");

        var store = new FileSettingsStore(folder.Path);

        Assert.Empty(store.Keys);
        // The link itself is what gets moved aside, which frees the name for a regular file.
        Assert.Equal(["settings.json.damaged-1"], folder.FileNames());
        store.SetInt("CLevel", 7);
        Assert.True(store.Save());
        // The save must have produced an ordinary file, because a new store can read the value
        // back from it.
        Assert.Equal(7, new FileSettingsStore(folder.Path).GetInt("CLevel", 0));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_from_defaults(string name, string content, string reason)
    {
        var path = folder.Combine(FileSettingsStore.FileName);
        File.WriteAllText(path, content);

        var store = new FileSettingsStore(folder.Path);

        Assert.False(store.HasKey("CLevel"), name);
        Assert.Equal(["settings.json.damaged-1"], folder.FileNames());
        // The text is kept unchanged, so the user's data can still be looked at or repaired by
        // hand.
        Assert.Equal(content, File.ReadAllText(folder.Combine("settings.json.damaged-1")));
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_over_the_size_limit_is_moved_aside_unread()
    {
        // The block closes the stream before the store is created, so the test holds no handle on
        // the file while it is moved.
        using (var stream = File.Create(folder.Combine(FileSettingsStore.FileName)))
        {
            // 16 MiB plus one byte, or 16777217, is the smallest size over the limit. Setting the
            // length avoids writing that much data.
            stream.SetLength((16 * 1024 * 1024) + 1);
        }

        var store = new FileSettingsStore(folder.Path);

        // Starting from defaults does not count as a change, so the load alone gives a later save
        // or dispose nothing to write.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(["settings.json.damaged-1"], folder.FileNames());
        Assert.Contains("16777217 bytes long", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_damaged_file_gets_a_new_name_and_the_first_is_kept()
    {
        var path = folder.Combine(FileSettingsStore.FileName);
        File.WriteAllText(path, "first damage");
        // The store is discarded because creating it is what moves the file aside.
        _ = new FileSettingsStore(folder.Path);
        File.WriteAllText(path, "second damage");
        _ = new FileSettingsStore(folder.Path);

        // The second copy takes the next number instead of overwriting the first, so no earlier
        // damage is lost.
        Assert.Equal(["settings.json.damaged-1", "settings.json.damaged-2"], folder.FileNames());
        Assert.Equal("first damage", File.ReadAllText(folder.Combine("settings.json.damaged-1")));
        Assert.Equal("second damage", File.ReadAllText(folder.Combine("settings.json.damaged-2")));
    }

    [Fact]
    public void A_good_file_loads_and_a_value_of_another_kind_in_it_reads_as_the_default()
    {
        File.WriteAllText(
            folder.Combine(FileSettingsStore.FileName),
            """{"version": 1, "values": {"CLevel": {"string": "4"}, "PlayerMoney": {"float": 1250.5}}}""");

        var store = new FileSettingsStore(folder.Path);

        // The string "4" is not converted to a number; asking for another kind than the stored one
        // gives the caller's default.
        Assert.Equal(0, store.GetInt("CLevel", 0));
        Assert.Equal("4", store.GetString("CLevel", ""));
        Assert.Equal(1250.5f, store.GetFloat("PlayerMoney", 0f));
        // A kind mismatch is not damage: nothing is logged and the file stays in place under its
        // own name.
        Assert.Empty(log.Lines);
        Assert.Equal(["settings.json"], folder.FileNames());
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_kill_before_the_rename_is_ignored_and_replaced()
    {
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("CLevel", 4);
        Assert.True(store.Save());
        // The kill: a newer save wrote part of its temporary file and never renamed it.
        File.WriteAllText(store.TemporaryFilePath, """{"version": 1, "values": {"CLevel": {"int": 9""");

        var afterKill = new FileSettingsStore(folder.Path);

        // Only the settings file is read, so the value is the 4 from the last finished save, and
        // the broken temporary file causes no log line.
        Assert.Equal(4, afterKill.GetInt("CLevel", 0));
        Assert.Empty(log.Lines);
        afterKill.SetInt("CLevel", 5);
        Assert.True(afterKill.Save());
        // The new save writes over the leftover and renames it, so no temporary file remains.
        Assert.Equal(["settings.json"], folder.FileNames());
        Assert.Equal(5, new FileSettingsStore(folder.Path).GetInt("CLevel", 0));
    }

    [Fact]
    public void Setters_write_nothing_until_a_save()
    {
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("CLevel", 4);

        Assert.Empty(folder.FileNames());
        // A second store sees only what is on disk, so the missing key shows that the value exists
        // only in the first store's memory.
        Assert.False(new FileSettingsStore(folder.Path).HasKey("CLevel"));
    }

    [Fact]
    public void Disposing_saves_unsaved_writes_and_a_clean_store_writes_nothing()
    {
        // Nothing is set inside the block, so disposing the store must not create a file.
        using (new FileSettingsStore(folder.Path))
        {
        }

        Assert.Empty(folder.FileNames());

        using (var store = new FileSettingsStore(folder.Path))
        {
            // There is no call to Save here; leaving the block is what writes the value.
            store.SetFloat("PlayerMoney", 99.25f);
        }

        Assert.Equal(99.25f, new FileSettingsStore(folder.Path).GetFloat("PlayerMoney", 0f));
    }

    [Fact]
    public void DeleteAll_then_Save_leaves_an_empty_store_on_disk()
    {
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), GoodFile);
        var store = new FileSettingsStore(folder.Path);
        // Confirms that the file was loaded, so the missing keys further down are the work of
        // DeleteAll and not of a failed load.
        Assert.Equal(4, store.GetInt("CLevel", 0));

        store.DeleteAll();
        Assert.True(store.Save());

        // Reads from disk again, as the first store's memory would look empty even if the save had
        // written nothing. The empty log shows that a file without entries counts as sound.
        var reopened = new FileSettingsStore(folder.Path);
        Assert.False(reopened.HasKey("CLevel"));
        Assert.False(reopened.HasKey("PlayerMoney"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_folder_is_made_on_the_first_save()
    {
        // Neither data nor hauler exists yet. Creating the store accepts that, and the save has to
        // make both levels.
        var nested = Path.Combine(folder.Path, "data", "hauler");
        var store = new FileSettingsStore(nested);
        store.SetString("name", "Грузовик");

        Assert.True(store.Save());

        // The Cyrillic text also shows that characters outside ASCII survive being saved and
        // loaded.
        Assert.Equal("Грузовик", new FileSettingsStore(nested).GetString("name", ""));
    }

    [Fact]
    public void A_failed_save_says_so_and_keeps_the_writes_unsaved()
    {
        // A regular file stands where the parent folder should be, so the settings folder cannot
        // be created beneath it.
        var blocker = folder.Combine("not-a-folder");
        File.WriteAllText(blocker, "a file where the settings folder should be");
        var store = new FileSettingsStore(Path.Combine(blocker, "hauler"));
        store.SetInt("CLevel", 4);

        // The failure is reported through the return value and the log, not as an exception.
        Assert.False(store.Save());

        // The writes stay marked as unsaved, so a later save can try again, and the value can
        // still be read from memory.
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("could not save", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.Equal(4, store.GetInt("CLevel", 0));
    }

    [Fact]
    public void The_saved_file_is_the_documented_layout()
    {
        var store = new FileSettingsStore(folder.Path);
        // The keys are set in the order b, a, c but expected as a, b, c, so the file is sorted by
        // key and not by time of writing.
        store.SetInt("b", 4);
        store.SetFloat("a", 0.1f);
        store.SetString("c", "x");
        Assert.True(store.Save());

        var text = File.ReadAllText(store.FilePath, Encoding.UTF8);

        // The whole text is compared, including the indentation and the lack of a final line
        // break. 0.1f must be written as 0.1, not with the extra digits it would gain as a double.
        // The literal takes its line breaks from the source file, so they are changed to the
        // platform's, which the store writes.
        Assert.Equal(
            """
            {
              "version": 1,
              "values": {
                "a": {
                  "float": 0.1
                },
                "b": {
                  "int": 4
                },
                "c": {
                  "string": "x"
                }
              }
            }
            """.ReplaceLineEndings(Environment.NewLine),
            text);
    }
}
