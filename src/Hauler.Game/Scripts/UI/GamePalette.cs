using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The colours that carry meaning: the map's seven place markers (each also its own shape), the truck's arrow, the
/// map's destination target, the beams over the destination and the mission start, the drawn route, and the gauges' three levels.
/// One palette a kind of colour vision (see <see cref="GamePalettes"/>); templates take their colours from the
/// palette in force when they are copied.
/// </summary>
public sealed record GamePalette(
    IReadOnlyList<Color> MapMarkers,
    Color MapTarget,
    Color DestinationBeam,
    Color StartBeam,
    Color Route,
    Color GaugeGood,
    Color GaugeLow,
    Color GaugeCritical)
{
    /// <summary>The truck's arrow on the maps.</summary>
    public Color Truck { get; init; } = Color.White;

    /// <summary>The dark rim round the truck's arrow, which keeps it readable over light blocks.</summary>
    public Color TruckEdge { get; init; } = new(0.05f, 0.06f, 0.08f);

    /// <summary>The ring of the map's destination target, round its <see cref="MapTarget"/> centre.</summary>
    public Color DestinationRing { get; init; } = Color.White;

    /// <summary>A gauge's reading below this many percent is low.</summary>
    public const int LowBelow = 50;

    /// <summary>A gauge's reading below this many percent is critical.</summary>
    public const int CriticalBelow = 25;

    /// <summary>The zone markers "sM1" to "sM5" wear the colours of these map markers, so a place looks alike in the world and on the map.</summary>
    private static readonly int[] ZoneMarkerColours = [1, 0, 2, 4, 6];

    /// <summary>How many zone markers there are.</summary>
    public static int ZoneMarkerCount => ZoneMarkerColours.Length;

    /// <summary>The colour of zone marker <paramref name="index"/> (0 for "sM1").</summary>
    public Color ZoneMarker(int index) => MapMarkers[ZoneMarkerColours[index]];

    /// <summary>The colour of a gauge reading <paramref name="percent"/>.</summary>
    public Color Gauge(int percent) => percent < CriticalBelow ? GaugeCritical : percent < LowBelow ? GaugeLow : GaugeGood;
}
