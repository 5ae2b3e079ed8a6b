using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Content.City;

/// <summary>
/// The city's static colliders, all boxes: per chunk the ground slabs of each tag merged into as few boxes as
/// cover them (road, kerb, the land behind the kerbs), the sea bed, the solid parts of the buildings, and the
/// props (a stack of containers as one box), the lamp posts, and the quay barriers and the outer wall. Boxes give the truck's wheels and body solid, thick
/// ground everywhere.
/// </summary>
internal static class CityColliders
{
    private const float SeaBedThickness = 1f;
    private const float PostSize = 0.25f;

    /// <summary>Adds the colliders under a new object in <paramref name="parent"/>; returns how many boxes there are.</summary>
    public static int Add(CityLayout layout, List<(ChunkId Chunk, Box Box)> barriers, SceneObject parent)
    {
        var holder = new SceneObject("Colliders", parent);
        var count = AddGround(layout, holder);
        var buildings = new Dictionary<ChunkId, List<Box>>();
        var props = new Dictionary<ChunkId, List<Box>>();
        var order = new List<ChunkId>();
        foreach (var building in layout.Buildings)
        {
            foreach (var part in building.Parts)
            {
                if (part.Collides)
                {
                    ListFor(buildings, order, building.Chunk).Add(part.Box);
                }
            }
        }

        foreach (var prop in layout.Props)
        {
            var list = ListFor(props, order, prop.Chunk);
            foreach (var part in prop.Parts)
            {
                if (!part.Collides)
                {
                    continue;
                }

                // Boxes standing on one another with the same footprint (a container stack) collide as one.
                if (list.Count > 0 && list[^1].Footprint == part.Box.Footprint && MathF.Abs(list[^1].Max.Y - part.Box.Min.Y) < 1e-3f)
                {
                    list[^1] = list[^1] with { Max = part.Box.Max };
                }
                else
                {
                    list.Add(part.Box);
                }
            }
        }

        foreach (var light in layout.StreetLights)
        {
            var foot = new Vector2(light.Base.X, light.Base.Z);
            ListFor(props, order, light.Chunk).Add(Box.FromFootprint(Rect.FromCentre(foot, PostSize, PostSize), light.Base.Y, light.Lamp.Y));
        }

        var walls = new Dictionary<ChunkId, List<Box>>();
        foreach (var barrier in barriers)
        {
            ListFor(walls, order, barrier.Chunk).Add(barrier.Box);
        }

        foreach (var chunk in order)
        {
            count += AddBoxes(holder, $"Buildings {chunk.X},{chunk.Z}", CityTags.Building, buildings.GetValueOrDefault(chunk));
            count += AddBoxes(holder, $"Props {chunk.X},{chunk.Z}", CityTags.Prop, props.GetValueOrDefault(chunk));
            count += AddBoxes(holder, $"Barriers {chunk.X},{chunk.Z}", CityTags.Building, walls.GetValueOrDefault(chunk));
        }

        return count;
    }

    private static int AddGround(CityLayout layout, SceneObject holder)
    {
        var groups = new Dictionary<(ChunkId Chunk, string Tag, float Bottom, float Top), List<Rect>>();
        var order = new List<(ChunkId Chunk, string Tag, float Bottom, float Top)>();
        foreach (var surface in layout.Surfaces)
        {
            var tag = CityTags.Of(surface.Kind);
            var (bottom, top) = surface.Kind == SurfaceKind.Water
                ? (surface.Bottom - SeaBedThickness, surface.Bottom)
                : (surface.Bottom, surface.Top);
            var key = (surface.Chunk, tag, bottom, top);
            if (!groups.TryGetValue(key, out var rects))
            {
                rects = [];
                groups.Add(key, rects);
                order.Add(key);
            }

            rects.Add(surface.Area);
        }

        var count = 0;
        var boxes = new List<Box>();
        foreach (var key in order)
        {
            var rects = groups[key];
            RectMerger.Merge(rects);
            boxes.Clear();
            foreach (var rect in rects)
            {
                boxes.Add(Box.FromFootprint(rect, key.Bottom, key.Top));
            }

            count += AddBoxes(holder, $"{key.Tag} {key.Chunk.X},{key.Chunk.Z} at {key.Top:0.##}", key.Tag, boxes);
        }

        return count;
    }

    private static List<Box> ListFor(Dictionary<ChunkId, List<Box>> lists, List<ChunkId> order, ChunkId chunk)
    {
        if (!lists.TryGetValue(chunk, out var list))
        {
            list = [];
            lists.Add(chunk, list);
            if (!order.Contains(chunk))
            {
                order.Add(chunk);
            }
        }

        return list;
    }

    /// <summary>One object at the origin holding a static box collider for each box; the object carries the tag.</summary>
    private static int AddBoxes(SceneObject holder, string name, string tag, List<Box>? boxes)
    {
        if (boxes is null || boxes.Count == 0)
        {
            return 0;
        }

        var item = new SceneObject(name, holder) { Tag = tag };
        foreach (var box in boxes)
        {
            item.AddComponent<BoxCollider>(c =>
            {
                c.Center = box.Centre;
                c.Size = box.Size;
            });
        }

        return boxes.Count;
    }
}
