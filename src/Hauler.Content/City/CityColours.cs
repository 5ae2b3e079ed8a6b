using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// The colours the city is drawn in. Seen from above they also make the map: roads and pavements light,
/// blocks and roofs dark, parks green, the sea blue.
/// </summary>
internal static class CityColours
{
    public static readonly Color Asphalt = new(0.46f, 0.46f, 0.48f);
    public static readonly Color Paint = new(0.93f, 0.93f, 0.88f);
    public static readonly Color CentrePaint = new(0.93f, 0.76f, 0.22f);
    public static readonly Color Gravel = new(0.66f, 0.6f, 0.48f);
    public static readonly Color FlatRoof = new(0.2f, 0.2f, 0.22f);
    public static readonly Color Steel = new(0.34f, 0.36f, 0.38f);
    public static readonly Color LampGlow = new(1f, 0.9f, 0.62f);
    public static readonly Color LightPool = new(1f, 0.85f, 0.55f, 0.999f);

    public static Color Of(Rgb rgb) => Color.FromBytes(rgb.R, rgb.G, rgb.B);

    public static Color Of(Surface surface) => surface.Kind switch
    {
        SurfaceKind.Road or SurfaceKind.Junction => Asphalt,
        SurfaceKind.Forecourt => new Color(0.52f, 0.52f, 0.53f),
        SurfaceKind.CarPark => new Color(0.42f, 0.42f, 0.44f),
        SurfaceKind.Kerb => new Color(0.74f, 0.73f, 0.7f),
        SurfaceKind.Pavement => new Color(0.6f, 0.58f, 0.55f),
        SurfaceKind.Ground => GroundOf(surface.District),
        SurfaceKind.Park => new Color(0.26f, 0.44f, 0.2f),
        SurfaceKind.Verge => new Color(0.3f, 0.42f, 0.22f),
        SurfaceKind.Quay => new Color(0.4f, 0.39f, 0.36f),
        SurfaceKind.QuayWall => new Color(0.5f, 0.48f, 0.44f),
        SurfaceKind.Water => new Color(0.12f, 0.3f, 0.52f),
        _ => new Color(0.36f, 0.44f, 0.26f),
    };

    public static Color Of(DecalKind kind) => kind switch
    {
        DecalKind.CentreSolid => CentrePaint,
        DecalKind.ParkPath => Gravel,
        _ => Paint,
    };

    /// <summary>The top of a box: roofing for the box's own colour where it is a roof, else a dark flat roof.</summary>
    public static Color TopOf(SolidPart part) => part.Material switch
    {
        PartMaterial.WindowFacade or PartMaterial.Wall => Color.Lerp(FlatRoof, Of(part.Colour), 0.15f),
        PartMaterial.Roof => Shade(Of(part.Colour), 0.8f),
        _ => Of(part.Colour),
    };

    /// <summary>A darker or lighter colour, as opaque as before.</summary>
    public static Color Shade(Color colour, float factor) => (colour * factor) with { A = colour.A };

    /// <summary>The ground of a block: the courtyards and lots between the buildings, by district.</summary>
    private static Color GroundOf(DistrictKind district) => district switch
    {
        DistrictKind.Downtown => new Color(0.3f, 0.3f, 0.31f),
        DistrictKind.Residential => new Color(0.24f, 0.38f, 0.18f),
        DistrictKind.Port => new Color(0.34f, 0.33f, 0.31f),
        DistrictKind.Park => new Color(0.26f, 0.44f, 0.2f),
        _ => new Color(0.32f, 0.31f, 0.29f),
    };
}
