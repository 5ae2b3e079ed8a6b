namespace Hauler.Content.City;

/// <summary>
/// One box of a building or prop. Parts that collide become box colliders; the others (foliage) are only drawn.
/// </summary>
public readonly record struct SolidPart(Box Box, Rgb Colour, PartMaterial Material, bool Collides = true);
