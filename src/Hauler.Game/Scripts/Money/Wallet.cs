using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Money;

/// <summary>
/// The player's money: every payment and every earning goes through here, and every money label listens to
/// <see cref="Changed"/>. The amount itself stays the saved value, read fresh each time, so nothing can show a
/// copy that went stale. One wallet belongs to each runtime.
/// </summary>
public sealed class Wallet : EngineSystem
{
    /// <summary>Raised after every change, with the new amount.</summary>
    public event Action<float>? Changed;

    /// <summary>
    /// Raised inside every change, with what came in (above zero) or went out (below): what a listener saves then
    /// (a count of money spent) is written in the same save as the payment.
    /// </summary>
    public event Action<float>? Moving;

    /// <summary>The wallet of the running game.</summary>
    public static Wallet Current => Runtime.Current.GetSystem<Wallet>();

    /// <summary>The money the player holds; below zero while in debt.</summary>
    public float Money => GameSaver.PlayerMoney;

    /// <summary>Whether <paramref name="price"/> can be paid; a price of nothing can always be paid, even in debt.</summary>
    public bool CanPay(float price) => price <= 0f || price <= Money;

    /// <summary>
    /// Adds a reward or a bonus; <paramref name="alongside"/> holds what is saved with it (the delivery's
    /// progress), so the two reach the disk in one write.
    /// </summary>
    public void Earn(float amount, Action? alongside = null) => Set(Money + amount, alongside);

    /// <summary>
    /// Pays <paramref name="price"/> when the money covers it, with what it buys saved in the same write
    /// (<paramref name="bought"/>); false, and nothing paid or bought, when it does not.
    /// </summary>
    public bool TryPay(float price, Action? bought = null)
    {
        if (!CanPay(price))
        {
            return false;
        }

        Set(Money - price, bought);
        return true;
    }

    private void Set(float money, Action? alongside)
    {
        var moved = money - Money;
        GameSaver.Change(() =>
        {
            GameSaver.PlayerMoney = money;
            alongside?.Invoke();
            Moving?.Invoke(moved);
        });
        Changed?.Invoke(money);
    }
}
