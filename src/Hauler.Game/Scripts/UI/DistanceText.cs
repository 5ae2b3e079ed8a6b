using System.Globalization;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Every distance the player reads, in one form: whole tens of metres below a kilometre ("850 m"), kilometres
/// with one decimal from there ("1.2 km"), the unit in the player's language and the digits the same in all.
/// </summary>
public static class DistanceText
{
    /// <summary>From this many metres on a distance reads in kilometres.</summary>
    public const int KilometreFrom = 1000;

    private const float MetreStep = 10f;
    private const float KilometreStep = 100f;

    /// <summary>The text of <paramref name="metres"/>; a negative distance reads as its size.</summary>
    public static string Format(float metres) => Write(StepOf(metres));

    /// <summary>
    /// The step <paramref name="metres"/> reads as: its tens of metres below a kilometre (0 to 99), else its tenths
    /// of a kilometre as a negative number, so two distances that read alike have the same step.
    /// </summary>
    public static int StepOf(float metres)
    {
        var size = MathF.Abs(metres);
        var tens = (int)MathF.Round(size / MetreStep);
        return tens * MetreStep < KilometreFrom ? tens : -(int)MathF.Round(size / KilometreStep);
    }

    /// <summary>The text of a step <see cref="StepOf"/> gave.</summary>
    public static string Write(int step)
    {
        if (step >= 0)
        {
            return (step * (int)MetreStep).ToString(CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(TextIds.UnitMetre);
        }

        var tenths = -step;
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 10}.{tenths % 10} ") + GameLocalization.GetCL(TextIds.UnitKilometre);
    }
}
