using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Speeds as the player reads them, in the unit of the player's choice (the game itself computes in km/h
/// throughout): whole numbers with the unit's name, made up front up to a top speed so a gauge written every
/// frame makes no new strings.
/// </summary>
public sealed class SpeedTexts
{
    /// <summary>Kilometres in a mile, for speeds and distances alike.</summary>
    public const float KilometresPerMile = 1.609344f;

    private readonly NumberTexts texts;

    /// <summary>Texts for speeds up to <paramref name="topKmh"/> km/h in <paramref name="unit"/>, named in the current language.</summary>
    public SpeedTexts(SpeedUnit unit, int topKmh)
    {
        Unit = unit;
        texts = new NumberTexts(0, Shown(topKmh, unit), " " + UnitText(unit));
    }

    /// <summary>Texts in the unit the player chose.</summary>
    public SpeedTexts(int topKmh)
        : this(DesktopSettings.SpeedUnit, topKmh)
    {
    }

    public SpeedUnit Unit { get; }

    /// <summary>The text of a speed given in km/h, such as "62 mph".</summary>
    public string Of(float kmh) => texts.Of(Shown(kmh, Unit));

    /// <summary>A speed in km/h as the whole number shown in <paramref name="unit"/>.</summary>
    public static int Shown(float kmh, SpeedUnit unit) =>
        (int)MathF.Round(unit == SpeedUnit.Imperial ? kmh / KilometresPerMile : kmh, MidpointRounding.AwayFromZero);

    /// <summary>The unit's short name in the current language; a rig without the game's texts (a bare truck under test) writes its international symbol.</summary>
    private static string UnitText(SpeedUnit unit) => GameLocalization.HasTable
        ? GameLocalization.GetCL(UnitName(unit))
        : unit == SpeedUnit.Imperial ? "mph" : "km/h";

    /// <summary>The text id of a unit's short name.</summary>
    public static int UnitName(SpeedUnit unit) => unit == SpeedUnit.Imperial ? TextIds.SpeedUnitMph : TextIds.SpeedUnit;
}
