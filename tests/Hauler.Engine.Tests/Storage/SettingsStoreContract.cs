/*
 * Holds the tests that a settings store must pass; a derived class supplies the store through
 * CreateStore and inherits the facts and theories. Round-trip tests write, pass the store through
 * Reopen and read from what comes back, so an override can put a real save and load in between.
 * Without an override the same object is read again. The reads use a default that differs from the
 * stored value, so a lost value can't pass for a kept one.
 */
using Hauler.Engine.Storage;

namespace Hauler.Engine.Tests.Storage;

/// <summary>What every settings store does, run once per implementation.</summary>
public abstract class SettingsStoreContract
{
    /// <summary>
    /// Must return a store with no keys and no unsaved changes; tests assert both on a fresh store.
    /// </summary>
    private protected abstract SettingsStore CreateStore();

    /// <summary>The store as the next run of the game sees it, after a save.</summary>
    private protected virtual SettingsStore Reopen(SettingsStore store) => store;

    /// <summary>
    /// HasKey is asked last, after GetInt has read the same key, to show that reading with a
    /// default doesn't create the key.
    /// </summary>
    [Fact]
    public void Missing_keys_read_as_the_given_defaults()
    {
        var store = CreateStore();

        Assert.Equal(5000, store.GetInt("CF1", 5000));
        Assert.Equal(2.5f, store.GetFloat("PlayerMoney", 2.5f));
        Assert.Equal("none", store.GetString("name", "none"));
        Assert.False(store.HasKey("CF1"));
    }

    /// <summary>
    /// Zero and -1 are ordinary stored values and must not be taken for "missing"; the default of
    /// 42 would give that away.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_read_back_unchanged(int value)
    {
        var store = CreateStore();
        store.SetInt("CLevel", value);
        Assert.Equal(value, Reopen(store).GetInt("CLevel", 42));
    }

    /// <summary>
    /// Bits are compared because -0f equals 0f as a number, so a store that dropped the sign would
    /// pass a plain comparison. A third and the smallest subnormal catch a text form with too few
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    public void Floats_read_back_bit_for_bit(float value)
    {
        var store = CreateStore();
        store.SetFloat("PlayerMoney", value);
        var read = Reopen(store).GetFloat("PlayerMoney", 7f);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// The empty string must come back as itself, not as the default. The others cover non-ASCII
    /// letters, quotes, a backslash and a line break, which a text format has to escape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Грузовик")]
    [InlineData("卡车 \"quoted\" \\ back\nslash")]
    public void Strings_read_back_unchanged(string value)
    {
        var store = CreateStore();
        store.SetString("name", value);
        Assert.Equal(value, Reopen(store).GetString("name", "default"));
    }

    /// <summary>
    /// Kinds are never converted on reading: the string "3" is not parsed to 3, the int 5000 is not
    /// widened to a float, and 1f is not formatted as text. The key still counts as present, so
    /// HasKey being true doesn't promise that a given getter finds a value.
    /// </summary>
    [Fact]
    public void A_value_of_another_kind_reads_as_the_default()
    {
        var store = CreateStore();
        store.SetString("CLevel", "3");
        store.SetInt("PlayerMoney", 5000);
        store.SetFloat("name", 1f);
        store = Reopen(store);

        Assert.Equal(-1, store.GetInt("CLevel", -1));
        Assert.Equal(-1f, store.GetFloat("CLevel", -1f));
        Assert.Equal(-1f, store.GetFloat("PlayerMoney", -1f));
        Assert.Equal("default", store.GetString("name", "default"));
        Assert.True(store.HasKey("CLevel"));
    }

    /// <summary>
    /// A key holds one value of one kind. If ints and strings were kept side by side, GetInt would
    /// still return 1 here instead of its default.
    /// </summary>
    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = CreateStore();
        store.SetInt("k", 1);
        store.SetString("k", "text");
        store = Reopen(store);

        Assert.Equal(0, store.GetInt("k", 0));
        Assert.Equal("text", store.GetString("k", ""));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var store = CreateStore();
        store.SetInt("CGL", 2);
        store = Reopen(store);

        Assert.False(store.HasKey("cgl"));
        Assert.Equal(-1, store.GetInt("cgl", -1));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key_and_DeleteAll_removes_every_key()
    {
        var store = CreateStore();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("a");
        // Reopening after each deletion shows that the removal itself is kept, and that a saved
        // copy doesn't bring the key back.
        store = Reopen(store);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        store = Reopen(store);
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    /// <summary>
    /// The check has to come before the write: after the exception the key still reads 10. The
    /// message names the key so that the failing setting can be found.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_no_file_could_keep_is_refused_and_the_old_value_stays(float value)
    {
        var store = CreateStore();
        store.SetFloat("PlayerMoney", 10f);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("PlayerMoney", value));
        Assert.Contains("PlayerMoney", error.Message, StringComparison.Ordinal);
        Assert.Equal(10f, store.GetFloat("PlayerMoney", 0f));
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters, and is inclusive: exactly MaxStringBytes
    /// one-byte letters are accepted. The refused write leaves that earlier string in place, which
    /// the final length check confirms.
    /// </summary>
    [Fact]
    public void A_string_over_the_limit_is_refused()
    {
        var store = CreateStore();
        store.SetString("name", new string('a', SettingsStore.MaxStringBytes));

        // Two UTF-8 bytes per Cyrillic letter: half as many letters reach the same limit.
        Assert.Throws<ArgumentException>(() => store.SetString("name", new string('ж', (SettingsStore.MaxStringBytes / 2) + 1)));
        Assert.Equal(SettingsStore.MaxStringBytes, Reopen(store).GetString("name", "").Length);
    }

    [Fact]
    public void Writes_mark_the_store_unsaved_until_it_saves()
    {
        var store = CreateStore();
        Assert.False(store.HasUnsavedChanges);

        store.SetInt("a", 1);
        Assert.True(store.HasUnsavedChanges);

        Assert.True(store.Save());
        Assert.False(store.HasUnsavedChanges);

        // Deleting a key that isn't there changes nothing, so it must not cause another save;
        // deleting "a" below does.
        store.DeleteKey("missing");
        Assert.False(store.HasUnsavedChanges);
        store.DeleteKey("a");
        Assert.True(store.HasUnsavedChanges);
    }
}
