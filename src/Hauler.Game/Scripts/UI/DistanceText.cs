using System.Globalization;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Every distance the player reads, in one form: whole tens of metres below a kilometre ("850 m"), kilometres
/// with one decimal from there ("1.2 km"), the unit in the player's language and the digits the same in all.
/// </summary>
public static class DistanceText
{
    /// <summary>Below this many metres a distance reads in metres.</summary>
    public const float KilometreFrom = 1000f;

    private const float MetreStep = 10f;

    /// <summary>The text of <paramref name="metres"/>; a negative distance reads as its size.</summary>
    public static string Format(float metres)
    {
        var size = MathF.Abs(metres);
        var inMetres = MathF.Round(size / MetreStep) * MetreStep;
        if (inMetres < KilometreFrom)
        {
            return inMetres.ToString("0", CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(TextIds.UnitMetre);
        }

        return (size / KilometreFrom).ToString("0.0", CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(TextIds.UnitKilometre);
    }
}
