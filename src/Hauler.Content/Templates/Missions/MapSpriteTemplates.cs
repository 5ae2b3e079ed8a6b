using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// The map's sprites, on the map layer that only map cameras see (and draw over the ground): the destination
/// target and the mission and place markers "mapM1" to "mapM7", each its own outline, coloured from the palette in
/// force when it is copied. The root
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

    /// <summary>Each marker's name and shape; marker i wears the palette's map marker colour i.</summary>
    private static readonly (string Name, Func<Mesh> Shape)[] Sprites =
    [
        ("mapM1", () => MarkerShapes.Polygon(24)),
        ("mapM2", () => MarkerShapes.Polygon(3)),
        ("mapM3", () => MarkerShapes.Polygon(4)),
        ("mapM4", () => MarkerShapes.Polygon(6)),
        ("mapM5", () => MarkerShapes.Cross),
        ("mapM6", () => MarkerShapes.Polygon(5)),
        ("mapM7", () => MarkerShapes.Star),
    ];

    /// <summary>Every map sprite template, the destination target first.</summary>
    public static IEnumerable<Template> Create()
    {
        yield return new Template("mapTarget", BuildTarget);
        for (var i = 0; i < Sprites.Length; i++)
        {
            var (name, shape) = Sprites[i];
            var index = i;
            yield return new Template(name, () => BuildSprite(name, shape(), GamePalettes.Current.MapMarkers[index], ShapeSize));
        }
    }

    /// <summary>A bullseye: a ring round a dot with a gap between, drawn a little larger than the other sprites.</summary>
    private static SceneObject BuildTarget()
    {
        var palette = GamePalettes.Current;
        var target = BuildSprite("mapTarget", MarkerShapes.Ring(TargetHole), palette.DestinationRing, ShapeSize * 1.4f);
        var centre = Shape(target, "Centre", MarkerShapes.Polygon(24), palette.MapTarget, ShapeSize * 0.6f);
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
