using System.Globalization;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Every distance the player reads, in one form and in the unit the player chose: whole tens of metres below a
/// kilometre ("850 m"), kilometres with one decimal from there ("1.2 km"); or whole tens of yards below half a mile
/// ("300 yd") and miles with one decimal from there ("1.4 mi"). The unit's name is in the player's language and the
/// digits the same in all.
/// </summary>
public static class DistanceText
{
    /// <summary>From this many metres on a metric distance reads in kilometres.</summary>
    public const int KilometreFrom = 1000;

    /// <summary>From this many yards (half a mile) on an imperial distance reads in miles.</summary>
    public const int MileFromYards = 880;

    public const float MetresPerYard = 0.9144f;

    private const float SmallStep = 10f;
    private const float TenthsPerUnit = 10f;

    /// <summary>The text of <paramref name="metres"/> in the player's unit; a negative distance reads as its size.</summary>
    public static string Format(float metres) => Write(StepOf(metres));

    /// <summary>The step <paramref name="metres"/> reads as in the player's unit (see the overload with the unit).</summary>
    public static int StepOf(float metres) => StepOf(metres, DesktopSettings.SpeedUnit);

    /// <summary>
    /// The step <paramref name="metres"/> reads as in <paramref name="unit"/>: its tens of the small unit (metres or
    /// yards) below the large one, else its tenths of the large unit (kilometres or miles) as a negative number, so
    /// two distances that read alike have the same step.
    /// </summary>
    public static int StepOf(float metres, SpeedUnit unit)
    {
        var size = MathF.Abs(metres);
        var (small, smallUpTo, large) = unit == SpeedUnit.Imperial
            ? (size / MetresPerYard, MileFromYards, size / 1000f / SpeedTexts.KilometresPerMile)
            : (size, KilometreFrom, size / 1000f);
        var tens = (int)MathF.Round(small / SmallStep, MidpointRounding.AwayFromZero);
        return tens * SmallStep < smallUpTo ? tens : -(int)MathF.Round(large * TenthsPerUnit, MidpointRounding.AwayFromZero);
    }

    /// <summary>The text of a step <see cref="StepOf(float)"/> gave, in the player's unit.</summary>
    public static string Write(int step) => Write(step, DesktopSettings.SpeedUnit);

    /// <summary>The text of a step <see cref="StepOf(float, SpeedUnit)"/> gave for <paramref name="unit"/>.</summary>
    public static string Write(int step, SpeedUnit unit)
    {
        var imperial = unit == SpeedUnit.Imperial;
        if (step >= 0)
        {
            return (step * (int)SmallStep).ToString(CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(imperial ? TextIds.UnitYard : TextIds.UnitMetre);
        }

        var tenths = -step;
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 10}.{tenths % 10} ") + GameLocalization.GetCL(imperial ? TextIds.UnitMile : TextIds.UnitKilometre);
    }
}
