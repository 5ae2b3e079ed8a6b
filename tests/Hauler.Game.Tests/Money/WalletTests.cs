/*
 * Checks that earning and paying through Wallet keep the saved money, the Changed event and a
 * bound label in step. Each test first sets the money in GameSaver, then binds a label or a
 * listener, then makes its change.
 */
using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Testing;

namespace Hauler.Game.Tests.Money;

public sealed class WalletTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one. Dispose puts it back, so that number formatting in later
    /// tests is not affected.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly HeadlessHost host = GameFixture.Create();

    public WalletTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>The money before, the earning (positive) or price (negative), and the money after.</summary>
    public static TheoryData<float, float, float> Changes => new()
    {
        { 1000f, 250f, 1250f },
        { 1000f, -400f, 600f },
        { 1000f, -1000f, 0f },
        { -50f, 1000f, 950f },
        { -50f, 0f, -50f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_saved_raised_once_and_shown_by_a_bound_label(float before, float change, float after)
    {
        GameSaver.PlayerMoney = before;
        var label = BoundLabel();
        var raised = new List<float>();
        Wallet.Current.Changed += raised.Add;

        // Zero takes the earning path, so the row of -50 and 0 expects one event although the
        // amount stays the same. A price is passed as a positive number, hence the sign change for
        // negative rows.
        if (change >= 0f)
        {
            Wallet.Current.Earn(change);
        }
        else
        {
            Assert.True(Wallet.Current.TryPay(-change));
        }

        Assert.Equal(after, GameSaver.PlayerMoney);
        Assert.Equal([after], raised);
        Assert.Equal(MoneyText.Format(after), label.Text);
    }

    [Fact]
    public void A_price_above_the_money_is_refused_and_changes_nothing()
    {
        GameSaver.PlayerMoney = 300f;
        var label = BoundLabel();
        var raised = 0;
        Wallet.Current.Changed += _ => raised++;

        Assert.False(Wallet.Current.CanPay(301f));
        Assert.False(Wallet.Current.TryPay(301f));

        Assert.Equal(300f, GameSaver.PlayerMoney);
        Assert.Equal(0, raised);
        Assert.Equal("T$300", label.Text);
    }

    [Fact]
    public void A_payment_and_what_it_buys_are_kept_together_or_not_at_all()
    {
        GameSaver.PlayerMoney = 1000f;
        var raised = 0;
        Wallet.Current.Changed += _ => raised++;

        // The first payment leaves 1000 - 600 = 400 and raises one event. The second writes its
        // upgrade and then throws, so the upgrade must be undone, the 400 kept and no event
        // raised.
        Assert.True(Wallet.Current.TryPay(600f, () => GameSaver.SetCU(0, 0, 1)));
        Assert.Throws<InvalidOperationException>(() => Wallet.Current.TryPay(100f, () =>
        {
            GameSaver.SetCU(0, 1, 1);
            throw new InvalidOperationException("the purchase broke");
        }));

        Assert.Equal(400f, GameSaver.PlayerMoney);
        Assert.Equal(1, GameSaver.GetCU(0, 0));
        Assert.Equal(0, GameSaver.GetCU(0, 1));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_destroyed_label_no_longer_listens()
    {
        GameSaver.PlayerMoney = 100f;
        var label = BoundLabel();
        label.SceneObject.Destroy();
        // A frame passes after Destroy and before the earning, so the label is gone by then. Its
        // text can still be read and must show the old amount.
        host.Step();

        Wallet.Current.Earn(50f);

        Assert.Equal("T$100", label.Text);
    }

    /// <summary>
    /// Both components share one object, and binding already writes the current money. Tests
    /// therefore set the amount before they call this.
    /// </summary>
    private static UiLabel BoundLabel()
    {
        var holder = new SceneObject("money");
        var label = holder.AddComponent<UiLabel>();
        holder.AddComponent<MoneyLabel>();
        return label;
    }
}
