using System.Numerics;

namespace Hauler.City;

/// <summary>
/// One box of a building or prop. Parts that collide become box colliders; the others (foliage) are only drawn.
/// </summary>
public readonly record struct SolidPart(Box Box, Rgb Colour, PartMaterial Material, bool Collides = true)
{
    /// <summary>A part standing on a footprint from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static SolidPart Of(Rect footprint, float bottom, float top, Rgb colour, PartMaterial material, bool collides = true) =>
        new(Box.FromFootprint(footprint, bottom, top), colour, material, collides);

    /// <summary>A square post of side <paramref name="size"/> around a point.</summary>
    public static SolidPart Post(Vector2 centre, float size, float bottom, float top, Rgb colour, PartMaterial material) =>
        Of(Rect.FromCentre(centre, size, size), bottom, top, colour, material);
}
