/*
 * Keeps the city's colours in two forms: Rgb bytes for the solid parts, and Vector4 values from 0
 * to 1 for what is drawn directly. Pick chooses from an Rgb array with the caller's random, while
 * the two Of methods map a surface or a decal kind to its drawn colour without any randomness.
 * Part colours also go into LayoutHasher, so editing an Rgb used by a part changes the layout's
 * hash, not just its look.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// The colours the city is painted in, by what they are for: the bytes a building or prop part is given, and
/// the drawn colours (red, green, blue, alpha) of the ground, the paint and the street lights. Seen from above
/// the drawn ones also make the map: roads and pavements light, blocks and roofs dark, parks green, the sea blue.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Pick indexes these arrays by a random number below their length, so adding, removing or
    /// reordering entries gives existing seeds other colours. None of them may be empty.
    /// </summary>
    public static readonly Rgb[] Glass =
    [
        new(92, 128, 160), new(70, 105, 130), new(120, 150, 170), new(60, 85, 105), new(140, 160, 150),
        new(150, 125, 95), new(105, 115, 125), new(80, 140, 150),
    ];

    public static readonly Rgb[] Stone =
    [
        new(200, 190, 170), new(180, 170, 160), new(160, 150, 140), new(210, 200, 185), new(170, 160, 150),
    ];

    public static readonly Rgb[] Shopfront =
    [
        new(200, 80, 70), new(230, 170, 60), new(80, 150, 120), new(70, 110, 180), new(220, 220, 210),
        new(180, 110, 160), new(240, 200, 150), new(120, 170, 80),
    ];

    public static readonly Rgb[] HouseWall =
    [
        new(235, 225, 200), new(220, 200, 170), new(200, 215, 225), new(240, 235, 230), new(215, 190, 160),
        new(190, 200, 170), new(230, 210, 210),
    ];

    public static readonly Rgb[] Roofing =
    [
        new(150, 60, 45), new(110, 50, 40), new(80, 80, 85), new(60, 60, 65), new(130, 90, 60),
    ];

    public static readonly Rgb[] Industrial =
    [
        new(150, 155, 160), new(120, 130, 140), new(170, 160, 140), new(100, 120, 130), new(140, 110, 90),
    ];

    public static readonly Rgb[] ContainerPaint =
    [
        new(180, 50, 40), new(40, 90, 160), new(220, 150, 40), new(50, 130, 80), new(200, 200, 200),
        new(120, 60, 120), new(90, 90, 95), new(200, 100, 40),
    ];

    public static readonly Rgb[] Leaves = [new(70, 130, 60), new(60, 110, 50), new(90, 140, 70), new(80, 120, 45)];

    public static readonly Rgb Bark = new(95, 70, 50);
    public static readonly Rgb Bench = new(130, 90, 55);
    public static readonly Rgb Concrete = new(175, 175, 170);
    public static readonly Rgb CanopyWhite = new(235, 235, 235);
    public static readonly Rgb PumpRed = new(200, 40, 40);
    public static readonly Rgb Steel = new(90, 95, 100);
    public static readonly Rgb CraneYellow = new(230, 180, 40);
    public static readonly Rgb Roof = new(70, 72, 76);
    public static readonly Rgb LampGlow = new(255, 230, 170);

    /// <summary>
    /// Also returned for junctions, so road and junction surfaces match in colour.
    /// </summary>
    public static readonly Vector4 Asphalt = new(0.46f, 0.46f, 0.48f, 1f);
    public static readonly Vector4 RoadPaint = new(0.93f, 0.93f, 0.88f, 1f);
    /// <summary>
    /// Used for solid centre lines only; the dashed centre line of a street falls through to
    /// RoadPaint.
    /// </summary>
    public static readonly Vector4 CentrePaint = new(0.93f, 0.76f, 0.22f, 1f);
    public static readonly Vector4 Gravel = new(0.66f, 0.6f, 0.48f, 1f);
    public static readonly Vector4 FlatRoof = new(0.2f, 0.2f, 0.22f, 1f);
    public static readonly Vector4 LampPost = new(0.34f, 0.36f, 0.38f, 1f);
    /// <summary>
    /// Set separately from the bytes of LampGlow, which come to about (1, 0.9, 0.67); a change to
    /// one does not reach the other.
    /// </summary>
    public static readonly Vector4 LampLight = new(1f, 0.9f, 0.62f, 1f);
    /// <summary>
    /// The one drawn colour here whose alpha is not exactly 1, so a comparison with 1 tells it from
    /// the others.
    /// </summary>
    public static readonly Vector4 LightPool = new(1f, 0.85f, 0.55f, 0.999f);

    /// <summary>
    /// Only Ground looks at the district. A kind without its own arm gets the dull green at the end
    /// instead of an error, so a newly added SurfaceKind shows up in that colour until it is
    /// listed. Park repeats the values that GroundOf gives for the park district, and both must
    /// change together to stay alike.
    /// </summary>
    public static Vector4 Of(Surface surface) => surface.Kind switch
    {
        SurfaceKind.Road or SurfaceKind.Junction => Asphalt,
        SurfaceKind.Forecourt => new Vector4(0.52f, 0.52f, 0.53f, 1f),
        SurfaceKind.CarPark => new Vector4(0.42f, 0.42f, 0.44f, 1f),
        SurfaceKind.Kerb => new Vector4(0.74f, 0.73f, 0.7f, 1f),
        SurfaceKind.Pavement => new Vector4(0.6f, 0.58f, 0.55f, 1f),
        SurfaceKind.Ground => GroundOf(surface.District),
        SurfaceKind.Park => new Vector4(0.26f, 0.44f, 0.2f, 1f),
        SurfaceKind.Verge => new Vector4(0.3f, 0.42f, 0.22f, 1f),
        SurfaceKind.Quay => new Vector4(0.4f, 0.39f, 0.36f, 1f),
        SurfaceKind.QuayWall => new Vector4(0.5f, 0.48f, 0.44f, 1f),
        SurfaceKind.Water => new Vector4(0.12f, 0.3f, 0.52f, 1f),
        _ => new Vector4(0.36f, 0.44f, 0.26f, 1f),
    };

    /// <summary>
    /// Kinds not named here, such as stop lines, edge lines and crosswalks, take the road paint.
    /// </summary>
    public static Vector4 Of(DecalKind kind) => kind switch
    {
        DecalKind.CentreSolid => CentrePaint,
        DecalKind.ParkPath => Gravel,
        _ => RoadPaint,
    };

    /// <summary>
    /// Makes two draws, first the entry and then a shade factor between 0.9 and 1.1, so parts given
    /// the same entry can still differ a little. Swapping the draws or dropping one would change
    /// everything drawn later from the same random.
    /// </summary>
    public static Rgb Pick(Rgb[] colours, ref CityRandom random) => colours[random.Below(colours.Length)].Shade(random.Range(0.9f, 1.1f));

    /// <summary>The ground of a block: the courtyards and lots between the buildings, by district.</summary>
    private static Vector4 GroundOf(DistrictKind district) => district switch
    {
        DistrictKind.Downtown => new Vector4(0.3f, 0.3f, 0.31f, 1f),
        DistrictKind.Residential => new Vector4(0.24f, 0.38f, 0.18f, 1f),
        DistrictKind.Port => new Vector4(0.34f, 0.33f, 0.31f, 1f),
        DistrictKind.Park => new Vector4(0.26f, 0.44f, 0.2f, 1f),
        _ => new Vector4(0.32f, 0.31f, 0.29f, 1f),
    };
}
