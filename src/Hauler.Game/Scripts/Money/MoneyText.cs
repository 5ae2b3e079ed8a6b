using System.Globalization;

namespace Hauler.Game.Scripts.Money;

/// <summary>
/// The money form: "T$" and the amount rounded to a whole number with a comma between thousands ("T$4,255"),
/// the same in every language and on every machine, so a price reads alike in the garage, the offer and the HUD.
/// </summary>
public static class MoneyText
{
    public const string Prefix = "T$";

    public static string Format(float amount) => Prefix + Digits(MathF.Round(amount));

    /// <summary>A change of money as the HUD flashes it: a loss with its minus before the sign ("-T$1,200").</summary>
    public static string Change(long amount) => amount < 0 ? "-" + Prefix + Digits(-amount) : Prefix + Digits(amount);

    private static string Digits(double amount) => amount.ToString("n0", CultureInfo.InvariantCulture);
}
