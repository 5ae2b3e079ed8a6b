using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The palette of each kind of colour vision. The standard one is the game's own look; the other three are picked
/// so that under the kind they serve every marker stays apart from every other and from the map's ground, and the
/// gauges' three levels and the destination, route and start apart from one another, by lightness as much as by hue.
/// </summary>
public static class GamePalettes
{
    public static readonly GamePalette Standard = new(
        [
            new(0.2f, 0.8f, 0.3f), new(1f, 0.6f, 0.1f), new(0.9f, 0.2f, 0.2f), new(1f, 0.9f, 0.2f),
            new(0.6f, 0.3f, 0.9f), new(0.2f, 0.8f, 0.9f), new(0.95f, 0.3f, 0.8f),
        ],
        MapTarget: new(0.9f, 0.1f, 0.1f),
        DestinationBeam: new(1f, 0.9f, 0.3f),
        StartBeam: new(1f, 0.85f, 0.2f),
        Route: new(0.1f, 0.55f, 1f),
        GaugeGood: new(0.35f, 0.85f, 0.4f),
        GaugeLow: new(1f, 0.75f, 0.2f),
        GaugeCritical: new(0.95f, 0.25f, 0.2f));

    /// <summary>Red weak: reds read dark, so the warm colours are orange and pink, and blue and yellow carry the rest.</summary>
    public static readonly GamePalette Protan = new(
        [
            new(0.6f, 1f, 0.3f), new(1f, 0.4f, 0f), new(0.9f, 0.5f, 0.5f), new(0.9f, 0.9f, 0.6f),
            new(1f, 0.1f, 1f), new(0.7f, 1f, 1f), new(1f, 0.3f, 0.7f),
        ],
        MapTarget: new(1f, 0.4f, 0f),
        DestinationBeam: new(0.95f, 0.9f, 0.3f),
        StartBeam: new(0.95f, 0.85f, 0.25f),
        Route: new(0.35f, 0.7f, 0.95f),
        GaugeGood: new(0.35f, 0.7f, 0.95f),
        GaugeLow: new(0.95f, 0.9f, 0.3f),
        GaugeCritical: new(1f, 0.4f, 0f));

    /// <summary>Green weak: red and green meet in one yellow-brown, so lightness and the blue-yellow axis tell colours apart.</summary>
    public static readonly GamePalette Deutan = new(
        [
            new(0.9f, 1f, 0f), new(0.9f, 0.3f, 0f), new(1f, 0.2f, 0.5f), new(1f, 1f, 0.6f),
            new(0.8f, 0.3f, 0.8f), new(0.8f, 1f, 1f), new(0f, 0.5f, 1f),
        ],
        MapTarget: new(0.9f, 0.3f, 0f),
        DestinationBeam: new(0.95f, 0.9f, 0.3f),
        StartBeam: new(0.95f, 0.85f, 0.25f),
        Route: new(0.35f, 0.7f, 0.95f),
        GaugeGood: new(0.35f, 0.7f, 0.95f),
        GaugeLow: new(0.95f, 0.9f, 0.3f),
        GaugeCritical: new(0.9f, 0.3f, 0f));

    /// <summary>Blue-yellow: blue and green meet, and yellow pales, so red against green and cyan carries the meaning.</summary>
    public static readonly GamePalette Tritan = new(
        [
            new(0.1f, 1f, 0.3f), new(0.9f, 0.6f, 0.1f), new(1f, 0f, 0f), new(0.8f, 1f, 0.5f),
            new(0.7f, 0.4f, 1f), new(0.2f, 0.5f, 0.8f), new(1f, 0.2f, 0.6f),
        ],
        MapTarget: new(1f, 0f, 0f),
        DestinationBeam: new(1f, 0.2f, 0.6f),
        StartBeam: new(1f, 0.25f, 0.55f),
        Route: new(0.2f, 0.5f, 0.8f),
        GaugeGood: new(0.1f, 1f, 0.3f),
        GaugeLow: new(0.9f, 0.6f, 0.1f),
        GaugeCritical: new(1f, 0f, 0f));

    /// <summary>The palette of a kind.</summary>
    public static GamePalette Of(PaletteKind kind) => kind switch
    {
        PaletteKind.Protan => Protan,
        PaletteKind.Deutan => Deutan,
        PaletteKind.Tritan => Tritan,
        _ => Standard,
    };

    /// <summary>The palette the player chose.</summary>
    public static GamePalette Current => Of(DesktopSettings.Palette);
}
