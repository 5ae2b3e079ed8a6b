using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Templates.Map;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Map;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// The map's sprites, on the map layer that only map cameras see (and draw over the ground): the destination
/// target and the mission and place markers "mapM1" to "mapM7", each its own outline and colour. The root
/// carries the sprite's turn and its map scale, the shape under it the size on the ground.
/// </summary>
public static class MapSpriteTemplates
{
    /// <summary>How wide a sprite is on the ground at the minimap's scale, in metres.</summary>
    public const float SpriteSize = 14f;

    /// <summary>The shape's size at scale 1, so that the minimap's scale gives <see cref="SpriteSize"/>.</summary>
    private const float ShapeSize = SpriteSize / MapSprite.MiniMapSize;

    /// <summary>The bullseye's hole, as a share of its ring's width.</summary>
    private const float TargetHole = 0.62f;

    /// <summary>Each marker's name, shape and colour in a palette; the full map's legend lists them in this order.</summary>
    public static readonly (string Name, Func<Mesh> Shape, Func<MapPalette, Color> Colour)[] Sprites =
    [
        ("mapM1", () => MarkerShapes.Polygon(24), static p => p.Delivery),
        ("mapM2", () => MarkerShapes.Polygon(3), static p => p.FragileTimed),
        ("mapM3", () => MarkerShapes.Polygon(4), static p => p.Fragile),
        ("mapM4", () => MarkerShapes.Polygon(6), static p => p.FuelStation),
        ("mapM5", () => MarkerShapes.Cross, static p => p.Explosive),
        ("mapM6", () => MarkerShapes.Polygon(5), static p => p.Place),
        ("mapM7", () => MarkerShapes.Star, static p => p.ExplosiveTimed),
    ];

    /// <summary>Every map sprite template, the destination target first.</summary>
    public static IEnumerable<Template> Create()
    {
        yield return new Template("mapTarget", BuildTarget);
        foreach (var (name, shape, colour) in Sprites)
        {
            yield return new Template(name, () => BuildSprite(name, shape(), colour(MapPalette.InUse), ShapeSize));
        }
    }

    /// <summary>A bullseye: a ring round a dot with a gap between, drawn a little larger than the other sprites.</summary>
    private static SceneObject BuildTarget()
    {
        var palette = MapPalette.InUse;
        var target = BuildSprite("mapTarget", MarkerShapes.Ring(TargetHole), palette.DestinationRing, ShapeSize * 1.4f);
        var centre = Shape(target, "Centre", MarkerShapes.Polygon(24), palette.DestinationCentre, ShapeSize * 0.6f);
        centre.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        return target;
    }

    private static SceneObject BuildSprite(string name, Mesh shape, Color colour, float size)
    {
        var sprite = new SceneObject(name) { Layer = RenderLayers.Map };
        sprite.AddComponent<MapSprite>();
        Shape(sprite, "Shape", shape, colour, size);
        return sprite;
    }

    private static SceneObject Shape(SceneObject sprite, string name, Mesh shape, Color colour, float size)
    {
        var look = new SceneObject(name, sprite) { Layer = RenderLayers.Map };
        look.Transform.LocalScale = new Vector3(size, 1f, size);
        MarkerShapes.Glowing(look, shape, colour);
        return look;
    }
}
