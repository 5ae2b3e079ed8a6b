using System.Globalization;

namespace Hauler.Game.Scripts.Money;

/// <summary>The money form: "T$" and the amount rounded to a whole number with the locale's thousands separators.</summary>
public static class MoneyText
{
    public static string Format(float amount) => "T$" + MathF.Round(amount).ToString("n0", CultureInfo.CurrentCulture);
}
