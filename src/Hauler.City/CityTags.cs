namespace Hauler.City;

/// <summary>
/// The tags the city's colliders carry, so that a cast can tell what it hit: drivable road, the kerb stone,
/// the land behind it (pavements, yards, parks and quays, one raised slab), the sea bed, a building or a
/// piece of street furniture.
/// </summary>
public static class CityTags
{
    public const string Road = "Road";
    public const string Kerb = "Kerb";
    public const string Ground = "Ground";
    public const string SeaBed = "SeaBed";
    public const string Building = "Building";
    public const string Prop = "Prop";

    /// <summary>The tag of the colliders of a surface of this kind.</summary>
    public static string Of(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Road or SurfaceKind.Junction or SurfaceKind.Forecourt or SurfaceKind.CarPark => Road,
        SurfaceKind.Kerb => Kerb,
        SurfaceKind.Water => SeaBed,
        _ => Ground,
    };
}
