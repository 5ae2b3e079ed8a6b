using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.Money;

/// <summary>A label on its own object that shows the player's money and follows every change of the wallet.</summary>
public sealed class MoneyLabel : Component
{
    private Wallet? wallet;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        wallet = Wallet.Current;
        wallet.Changed += Show;
        Show(wallet.Money);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (wallet is not null)
        {
            wallet.Changed -= Show;
        }
    }

    private void Show(float money)
    {
        if (GetComponent<UiLabel>() is { } label)
        {
            label.Text = MoneyText.Format(money);
        }
    }
}
