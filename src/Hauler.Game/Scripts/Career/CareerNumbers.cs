using System.Globalization;

namespace Hauler.Game.Scripts.Career;

/// <summary>The career pages' figures in the player's number form: whole numbers with thousands separators, fractions to one place.</summary>
public static class CareerNumbers
{
    public static string Count(float value) =>
        value.ToString(MathF.Abs(value - MathF.Round(value)) < 0.05f ? "n0" : "n1", CultureInfo.CurrentCulture);
}
