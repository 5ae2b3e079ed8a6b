/*
 * Searches the text of the C# sources under src for assignments to GameSaver.PlayerMoney outside
 * the wallet, and tries the search pattern on sample lines.
 */
using System.Text.RegularExpressions;

namespace Hauler.Content.Tests.Architecture;

/// <summary>Money changes only through the wallet, so no payment can leave a money label behind.</summary>
public sealed partial class WalletRuleTests
{
    /// <summary>
    /// Compared whole with the paths from SourceTree.SourceFiles, so it must stay relative to the
    /// root with forward slashes; moving the wallet means changing it here.
    /// </summary>
    private const string TheWallet = "src/Hauler.Game/Scripts/Money/Wallet.cs";

    [Fact]
    public void Only_the_wallet_writes_the_saved_money()
    {
        var writers = SourceTree.SourceFiles(".cs")
            .Where(path => path != TheWallet && MoneyWrite().IsMatch(File.ReadAllText(Path.Combine(SourceTree.Root, path))))
            .ToList();

        Assert.Empty(writers);
    }

    [Theory]
    [InlineData("GameSaver.PlayerMoney -= price;", true)]
    [InlineData("GameSaver.PlayerMoney += 1000;", true)]
    [InlineData("GameSaver.PlayerMoney = money;", true)]
    [InlineData("if (GameSaver.PlayerMoney == 0f)", false)]
    [InlineData("var money = GameSaver.PlayerMoney;", false)]
    public void The_rule_tells_a_write_from_a_read(string line, bool write) => Assert.Equal(write, MoneyWrite().IsMatch(line));

    /// <summary>
    /// Takes a plain or compound assignment; the lookahead turns down "==", where a second equals
    /// sign follows the first.
    /// </summary>
    [GeneratedRegex(@"GameSaver\.PlayerMoney\s*([-+*/]?=)(?!=)")]
    private static partial Regex MoneyWrite();
}
