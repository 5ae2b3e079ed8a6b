/*
 * Covers running without ICU and formatting without culture data. The first test starts the built
 * game as a separate process, since the ICU setting is read when a runtime starts and could not be
 * changed here. The second calls the money and timer formatters in this process, after setting the
 * game language and the current culture they might depend on.
 */
using System.Diagnostics;
using System.Globalization;
using Hauler.Engine.Platform;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Tests;

[Collection("ProcessState")]
public sealed class GlobalizationTests
{
    [Fact]
    public async Task The_game_starts_and_runs_a_scene_where_no_ICU_library_can_be_loaded()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--headless", "--frames", "30", "--scene", "GarageScene", "--settings-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        // An app-local ICU that does not exist: a process that needs ICU ends here the way it does on a machine without libicu.
        start.Environment["DOTNET_SYSTEM_GLOBALIZATION_APPLOCALICU"] = "0.0";

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        // Standard output is read only to keep its pipe empty: a full pipe would block the game
        // and look like a hang.
        _ = game.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // Past two minutes the token cancels the wait and the test fails by exception.
        await game.WaitForExitAsync(timeout.Token);

        Assert.True(game.ExitCode == 0, await errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Money_and_times_read_the_same_in_every_language_with_invariant_culture(int language)
    {
        var saved = CultureInfo.CurrentCulture;
        var host = GameFixture.Create();
        host.Runtime.SystemLanguage = SystemLanguage.English;
        GameLocalization.cgl = language;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // The amounts pin rounding to whole units (1,234,567.6 becomes 1,234,568 and 0.4
            // becomes 0), comma grouping, and a minus sign that follows the currency mark.
            Assert.Equal("T$4,255", MoneyText.Format(4255f));
            Assert.Equal("T$1,234,568", MoneyText.Format(1_234_567.6f));
            Assert.Equal("T$0", MoneyText.Format(0.4f));
            Assert.Equal("T$-350", MoneyText.Format(-350f));
            Assert.Equal("T$12,000", MoneyText.Format(12_000f));
            Assert.Equal("0:09", TimerTexts.Write(9));
            Assert.Equal("2:05", TimerTexts.Write(125));
            // Minutes are not carried into hours: 3660 seconds are 61 full minutes, so 61:00.
            Assert.Equal("61:00", TimerTexts.Write(3660));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
