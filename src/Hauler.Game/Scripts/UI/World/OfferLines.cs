using System.Globalization;
using Hauler.City;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>The lines an offer shows for a briefing, in the player's language: where to, the clock, the cargo, and what stands in the way.</summary>
public static class OfferLines
{
    public const char Star = '★';

    public static IReadOnlyList<(OfferLine Line, string Text)> Of(MissionBriefing briefing)
    {
        var lines = new List<(OfferLine, string)> { (OfferLine.Destination, Destination(briefing)) };
        if (briefing.TimeLimit is { } limit)
        {
            lines.Add((OfferLine.TimeLimit, GameLocalization.GetCL(TextIds.OfferTimeLimit) + " " + TimerTexts.Write(limit)));
        }

        if (briefing.Fragile)
        {
            lines.Add((OfferLine.Fragile, GameLocalization.GetCL(TextIds.OfferFragile)));
        }

        if (briefing.ChargeSeconds is { } charge)
        {
            lines.Add((OfferLine.Explosive, GameLocalization.GetCL(TextIds.OfferExplosive) + " " + TimerTexts.Write(charge)));
        }

        if (briefing.PoliceStars > 0)
        {
            lines.Add((OfferLine.Police, GameLocalization.GetCL(TextIds.OfferPolice) + " " + new string(Star, briefing.PoliceStars)));
        }

        if (briefing.Gunmen)
        {
            lines.Add((OfferLine.Gunmen, GameLocalization.GetCL(TextIds.OfferGunmen)));
        }

        if (briefing.Rivals > 0)
        {
            lines.Add((OfferLine.Rivals, GameLocalization.GetCL(TextIds.OfferRivals) + " " + briefing.Rivals.ToString(CultureInfo.InvariantCulture)));
        }

        return lines;
    }

    /// <summary>The name of a district kind in the player's language.</summary>
    public static string DistrictName(DistrictKind district) => GameLocalization.GetCL(district switch
    {
        DistrictKind.Downtown => TextIds.DistrictDowntown,
        DistrictKind.Commercial => TextIds.DistrictCommercial,
        DistrictKind.Residential => TextIds.DistrictResidential,
        DistrictKind.Port => TextIds.DistrictPort,
        _ => TextIds.DistrictPark,
    });

    /// <summary>"Harbour, 1.2 km by road"; what is not known is left out, and with nothing known the line says only where the run goes.</summary>
    private static string Destination(MissionBriefing briefing)
    {
        var place = briefing.District is { } district ? DistrictName(district) : GameLocalization.GetCL(TextIds.Destination);
        return briefing.RoadDistance is { } metres
            ? place + ", " + DistanceText.Format(metres) + " " + GameLocalization.GetCL(TextIds.OfferByRoad)
            : place;
    }
}
