using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Map;

/// <summary>
/// Every colour of the maps in one table: the truck's arrow, the destination, the way to it and each marker.
/// Another palette (for a colour-blind player) is another instance, and <see cref="InUse"/> is the one place that
/// picks among them; every map template takes its colours from there.
/// </summary>
public sealed record MapPalette
{
    /// <summary>The palette the game ships with.</summary>
    public static readonly MapPalette Standard = new();

    /// <summary>The palette the maps are built with: the shipped one, while it is the only one.</summary>
    public static MapPalette InUse => Standard;

    public Color Truck { get; init; } = Color.White;

    /// <summary>The dark rim round the truck's arrow, which keeps it readable over light blocks.</summary>
    public Color TruckEdge { get; init; } = new(0.05f, 0.06f, 0.08f);

    public Color DestinationRing { get; init; } = Color.White;

    public Color DestinationCentre { get; init; } = new(0.9f, 0.1f, 0.1f);

    /// <summary>The way to go: a saturated blue that no block, road or park of the city comes near.</summary>
    public Color Route { get; init; } = new(0.1f, 0.55f, 1f);

    /// <summary>An offer with the clock, a race or a chase ("mapM1").</summary>
    public Color Delivery { get; init; } = new(0.2f, 0.8f, 0.3f);

    /// <summary>Fragile cargo against the clock or a chase ("mapM2").</summary>
    public Color FragileTimed { get; init; } = new(1f, 0.6f, 0.1f);

    /// <summary>Fragile cargo ("mapM3").</summary>
    public Color Fragile { get; init; } = new(0.9f, 0.2f, 0.2f);

    /// <summary>A fuel station ("mapM4").</summary>
    public Color FuelStation { get; init; } = new(1f, 0.9f, 0.2f);

    /// <summary>An explosive charge ("mapM5").</summary>
    public Color Explosive { get; init; } = new(0.6f, 0.3f, 0.9f);

    /// <summary>A place marker ("mapM6").</summary>
    public Color Place { get; init; } = new(0.2f, 0.8f, 0.9f);

    /// <summary>An explosive charge against the clock ("mapM7").</summary>
    public Color ExplosiveTimed { get; init; } = new(0.95f, 0.3f, 0.8f);
}
