using System.Numerics;

namespace Hauler.Content.City;

/// <summary>Short ways to make the boxes that buildings and props are built from.</summary>
internal static class Shapes
{
    public static SolidPart Part(Rect footprint, float bottom, float top, Rgb colour, PartMaterial material, bool collides = true) =>
        new(Box.FromFootprint(footprint, bottom, top), colour, material, collides);

    public static SolidPart Post(Vector2 centre, float size, float bottom, float top, Rgb colour, PartMaterial material) =>
        Part(Rect.FromCentre(centre, size, size), bottom, top, colour, material);

    public static Vector3 OnGround(Vector2 point, float height) => new(point.X, height, point.Y);
}
