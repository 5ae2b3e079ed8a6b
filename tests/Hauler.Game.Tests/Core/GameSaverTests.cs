/*
 * Pins down how GameSaver maps its properties and per-truck methods to keys in the host's
 * settings. The tests write raw values through host.Settings and read them through GameSaver, or
 * go the other way, so both the key names and the accepted ranges are fixed. SaveCount shows which
 * setters also save, and the log capture shows when a bad value is reported. A fresh host is
 * created for each test, so each one begins with an empty store.
 */
using Hauler.Engine.Platform;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Core;

// It reads the process's one log: alone, so no test side by side writes into its capture.
[Collection("ProcessState")]
public sealed class GameSaverTests
{
    private readonly HeadlessHost host = GameFixture.Create();

    [Fact]
    public void An_empty_store_reads_every_default_and_no_getter_writes_back()
    {
        Assert.Equal(0, GameSaver.CLevel);
        Assert.Equal(5000f, GameSaver.PlayerMoney);
        Assert.Equal(0, GameSaver.PlayerCCar);
        Assert.Equal(1, GameSaver.CShadows);
        Assert.Equal(5, GameSaver.CSensitivity);
        Assert.Equal(0, GameSaver.CControls);
        Assert.Equal(10, GameSaver.CMusic);
        Assert.False(GameSaver.PauseMusic);
        Assert.False(GameSaver.autoGraphics);
        Assert.Equal(0, GameSaver.TimeUpgrade);
        Assert.Equal(0, GameSaver.doneMissions);
        // Fuel, health and upgrades default alike for these trucks, while the colour defaults to
        // the truck's own index and only truck 0 counts as owned.
        foreach (var truck in new[] { 0, 3, 7, 12 })
        {
            Assert.Equal(5000, GameSaver.LoadCFuel(truck));
            Assert.Equal(100, GameSaver.LoadCHP(truck));
            Assert.Equal(0, GameSaver.GetCU(truck, 4));
            Assert.Equal(truck, GameSaver.GetCarColor(truck));
            Assert.Equal(truck == 0, GameSaver.GetPlayerCars(truck));
        }

        // An empty key list proves that the getters above handed out defaults without storing
        // them. CLanguage is not among them because its first read does store a value.
        Assert.Empty(host.Settings.Keys);
    }

    /// <summary>
    /// Rows give the key, the stored value and the value read. Choices such as cControls or
    /// TimeUpgrade fall back to their default, while amounts go to the nearest bound: fuel 9000
    /// reads 5000 and health 0 reads 1. The colour row falls back to 2 because that is the truck's
    /// index.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "CLevel", -1, 0 },
        { "playerCCar", -1, 0 },
        { "playerCCar", 8, 0 },
        { "playerCCar", 999, 0 },
        { "cControls", 99, 0 },
        { "cMusic", 42, 10 },
        { "cMusic", -3, 0 },
        { "cSensitivity", -4, 1 },
        { "cSensitivity", 11, 10 },
        { "cShadows", 9, 3 },
        { "cShadows", -9, -1 },
        { "TimeUpgrade", 5, 0 },
        { "doneMissions", -1, 0 },
        { "CF2", -3, 0 },
        { "CF2", 9000, 5000 },
        { "CHP2", 0, 1 },
        { "CHP2", 101, 100 },
        { "cu_2_1", 4, 0 },
        { "cu_2_1", -1, 0 },
        { "pcarcol_2", 16, 2 },
        { "pcarcol_2", -1, 2 },
        { "pcars_2", 2, 0 },
        { "pauseMusic", 7, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_reads_as_its_default_or_nearest_bound_and_the_log_names_it_once(string key, int stored, int expected)
    {
        // The capture has to be open before the first read, since that read is the one that logs.
        using var log = new LogCapture();
        host.Settings.SetInt(key, stored);
        // A valid neighbour, checked at the end to show that one bad value does not disturb the
        // others.
        host.Settings.SetFloat("playerMoney", 777f);

        Assert.Equal(expected, Read(key));
        // The second read must give the same answer without adding a second log line.
        Assert.Equal(expected, Read(key));

        // The quotes belong to the search, so a longer key that merely contains this one does not
        // match.
        Assert.Single(log.Lines, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(777f, GameSaver.PlayerMoney);
        // The bad value stays in the store as it was; the correction happens on reading only.
        Assert.Equal(stored, host.Settings.GetInt(key, int.MinValue));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_when_it_holds_exactly_one(int stored, bool expected)
    {
        host.Settings.SetInt("pcars_4", stored);
        host.Settings.SetInt("pauseMusic", stored);
        host.Settings.SetInt("autoGraphics", stored);

        Assert.Equal(expected, GameSaver.GetPlayerCars(4));
        Assert.Equal(expected, GameSaver.PauseMusic);
        Assert.Equal(expected, GameSaver.autoGraphics);
    }

    [Fact]
    public void Per_truck_keys_join_prefix_and_index_and_saving_setters_save()
    {
        GameSaver.SaveCFuel(12, 340);
        GameSaver.SaveCHP(3, 55);
        GameSaver.SetPlayerCars(5);
        GameSaver.SetCarColor(2, 6);
        // The four setters above have written their values but not saved; SetCU is the per-truck
        // setter here that saves.
        Assert.Equal(0, host.Settings.SaveCount);
        GameSaver.SetCU(3, 1, 2);

        Assert.Equal(1, host.Settings.SaveCount);
        Assert.Equal(340, host.Settings.GetInt("CF12", -1));
        Assert.Equal(55, host.Settings.GetInt("CHP3", -1));
        Assert.Equal(1, host.Settings.GetInt("pcars_5", -1));
        Assert.Equal(6, host.Settings.GetInt("pcarcol_2", -1));
        Assert.Equal(2, host.Settings.GetInt("cu_3_1", -1));
        Assert.Equal(2, GameSaver.GetCU(3, 1));
        // Swapping truck and upgrade index must lead to another key: cu_3_1 holds 2, cu_1_3 holds
        // nothing.
        Assert.Equal(0, GameSaver.GetCU(1, 3));

        GameSaver.CLevel = 4;
        GameSaver.PlayerMoney = -12.5f;
        GameSaver.PlayerCCar = 2;
        // One save came from SetCU and three from the property setters above, which makes four.
        Assert.Equal(4, host.Settings.SaveCount);
        // Money has no lower bound at zero, so a debt survives the round trip.
        Assert.Equal(-12.5f, GameSaver.PlayerMoney);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, 1)]
    [InlineData(SystemLanguage.Chinese, 2)]
    [InlineData(SystemLanguage.ChineseSimplified, 2)]
    [InlineData(SystemLanguage.ChineseTraditional, 0)]
    [InlineData(SystemLanguage.German, 0)]
    [InlineData(SystemLanguage.Spanish, 0)]
    public void The_language_is_derived_once_from_the_system_stored_and_made_current(SystemLanguage system, int expected)
    {
        // Has to be set before the first read of CLanguage, because that read fixes the language.
        host.Runtime.SystemLanguage = system;

        Assert.Equal(expected, GameSaver.CLanguage);
        Assert.Equal(expected, host.Settings.GetInt("cLanguage", -1));
        Assert.Equal(expected, GameLocalization.cgl);
        Assert.False(host.Settings.HasKey("CGL"));

        // With a value already stored, a later change of the system language must no longer count.
        host.Runtime.SystemLanguage = SystemLanguage.Russian;
        Assert.Equal(expected, GameSaver.CLanguage);
    }

    [Fact]
    public void New_game_keeps_exactly_language_controls_and_music_and_does_not_save()
    {
        // Russian yields 1, which differs from the fallback 0, so a language lost in NewGame would
        // be noticed.
        host.Runtime.SystemLanguage = SystemLanguage.Russian;
        GameSaver.CLevel = 9;
        GameSaver.PlayerMoney = 123f;
        GameSaver.SetCU(1, 1, 3);
        GameSaver.CShadows = 3;
        host.Settings.SetInt("CGL", 1);
        // The setters above have saved already, so the check compares against this count and not
        // against zero.
        var saves = host.Settings.SaveCount;

        GameSaver.NewGame();

        // None of the three keys was written before NewGame, so NewGame itself stores them: the
        // language derived from the system and the defaults 0 and 10 for controls and music.
        Assert.Equal(["cControls", "cLanguage", "cMusic"], host.Settings.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, host.Settings.GetInt("cLanguage", -1));
        Assert.Equal(0, host.Settings.GetInt("cControls", -1));
        Assert.Equal(10, host.Settings.GetInt("cMusic", -1));
        Assert.Equal(saves, host.Settings.SaveCount);
        Assert.Equal(0, GameSaver.CLevel);
        Assert.Equal(5000f, GameSaver.PlayerMoney);
        Assert.Equal(0, GameSaver.GetCU(1, 1));
    }

    [Fact]
    public void New_game_keeps_chosen_settings_values()
    {
        // The values 3, 2 and 4 all differ from what an empty store would give, so a reset to
        // defaults cannot pass.
        GameSaver.CLanguage = 3;
        GameSaver.CControls = 2;
        GameSaver.CMusic = 4;

        GameSaver.NewGame();

        Assert.Equal(3, GameSaver.CLanguage);
        Assert.Equal(2, GameSaver.CControls);
        Assert.Equal(4, GameSaver.CMusic);
    }

    /// <summary>
    /// Maps a raw key to its getter, with flags turned into 1 or 0. A key added to OutOfRange needs
    /// an arm here, or its row fails with the exception below.
    /// </summary>
    private static int Read(string key) => key switch
    {
        "CLevel" => GameSaver.CLevel,
        "playerCCar" => GameSaver.PlayerCCar,
        "cControls" => GameSaver.CControls,
        "cMusic" => GameSaver.CMusic,
        "cSensitivity" => GameSaver.CSensitivity,
        "cShadows" => GameSaver.CShadows,
        "TimeUpgrade" => GameSaver.TimeUpgrade,
        "doneMissions" => GameSaver.doneMissions,
        "CF2" => GameSaver.LoadCFuel(2),
        "CHP2" => GameSaver.LoadCHP(2),
        "cu_2_1" => GameSaver.GetCU(2, 1),
        "pcarcol_2" => GameSaver.GetCarColor(2),
        "pcars_2" => GameSaver.GetPlayerCars(2) ? 1 : 0,
        "pauseMusic" => GameSaver.PauseMusic ? 1 : 0,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no getter for this key"),
    };
}
