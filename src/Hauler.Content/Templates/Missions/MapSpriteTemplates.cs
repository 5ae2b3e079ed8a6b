using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// The map's sprites, on the map layer that only map cameras see: the destination target and the mission and
/// place markers "mapM1" to "mapM7", each its own outline and colour.
/// </summary>
public static class MapSpriteTemplates
{
    /// <summary>How wide a sprite is on the ground, in metres, so it reads on the whole-city map.</summary>
    public const float SpriteSize = 14f;

    private static readonly (string Name, Func<Mesh> Shape, Color Colour)[] Sprites =
    [
        ("mapM1", () => MarkerShapes.Polygon(24), new Color(0.2f, 0.8f, 0.3f)),
        ("mapM2", () => MarkerShapes.Polygon(3), new Color(1f, 0.6f, 0.1f)),
        ("mapM3", () => MarkerShapes.Polygon(4), new Color(0.9f, 0.2f, 0.2f)),
        ("mapM4", () => MarkerShapes.Polygon(6), new Color(1f, 0.9f, 0.2f)),
        ("mapM5", () => MarkerShapes.Cross, new Color(0.6f, 0.3f, 0.9f)),
        ("mapM6", () => MarkerShapes.Polygon(5), new Color(0.2f, 0.8f, 0.9f)),
        ("mapM7", () => MarkerShapes.Star, new Color(0.95f, 0.3f, 0.8f)),
    ];

    /// <summary>Every map sprite template, the destination target first.</summary>
    public static IEnumerable<Template> Create()
    {
        yield return new Template("mapTarget", BuildTarget);
        foreach (var (name, shape, colour) in Sprites)
        {
            yield return new Template(name, () => BuildSprite(name, shape(), colour, SpriteSize));
        }
    }

    /// <summary>A white ring round a red centre, drawn a little larger than the other sprites.</summary>
    private static SceneObject BuildTarget()
    {
        var target = BuildSprite("mapTarget", MarkerShapes.Polygon(24), Color.White, SpriteSize * 1.4f);
        var centre = BuildSprite("Centre", MarkerShapes.Polygon(24), new Color(0.9f, 0.1f, 0.1f), SpriteSize * 0.7f);
        centre.Transform.SetParent(target.Transform, keepWorldPose: false);
        centre.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        return target;
    }

    private static SceneObject BuildSprite(string name, Mesh shape, Color colour, float size)
    {
        var sprite = new SceneObject(name) { Layer = RenderLayers.Map };
        sprite.Transform.LocalScale = new Vector3(size, 1f, size);
        MarkerShapes.Glowing(sprite, shape, colour);
        return sprite;
    }
}
