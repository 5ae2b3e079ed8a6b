using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Environment;

/// <summary>
/// Keeps views over the whole city cheap. The small things of a chunk (paint, lamp posts, trees, benches) show only
/// while the main camera is within <see cref="distance"/> of the chunk: farther away they are smaller than a pixel.
/// And a region of several chunks beyond <see cref="farDistance"/> is drawn by its far objects, the same big things
/// merged into a few meshes, instead of each chunk's own (out of the main camera's far clip, nothing of it is drawn
/// anyway, so it is left to its chunks). The far objects are made the first time they are needed, so loading the city
/// does not pay for them; every region needed is made at once (their faces come merged already, so only the objects are
/// made), and no frame draws a mix of chunks and regions. Until a camera is found the chunks' own objects show.
/// </summary>
public sealed class CityDetailCuller : Component
{
    /// <summary>Metres from the camera to the nearest point of a chunk beyond which its details are hidden.</summary>
    public float distance = 260f;

    /// <summary>Metres from the camera to the nearest point of a region beyond which its far objects stand in for its chunks.</summary>
    public float farDistance = 350f;

    private readonly List<(Rect Area, SceneObject Details)> entries = [];
    private readonly List<FarRegion> regions = [];

    /// <summary>Puts the details of an area under the culler's care; nothing happens for null.</summary>
    public void Add(Rect area, SceneObject? details)
    {
        if (details is not null)
        {
            entries.Add((area, details));
        }
    }

    /// <summary>
    /// Puts a region under the culler's care: its chunks' objects (<paramref name="near"/>) and what makes the merged
    /// objects that draw the same from far away (<paramref name="makeFar"/>, called once, when first needed).
    /// </summary>
    public void AddRegion(Rect area, List<SceneObject> near, Func<List<SceneObject>> makeFar) =>
        regions.Add(new FarRegion(area, near, makeFar));

    /// <summary>Regions whose far objects have been made so far.</summary>
    public int FarRegionsMade
    {
        get
        {
            var made = 0;
            foreach (var region in regions)
            {
                made += region.Far is null ? 0 : 1;
            }

            return made;
        }
    }

    /// <summary>True when an area is more than <paramref name="metres"/> from a camera at <paramref name="camera"/>.</summary>
    public static bool IsBeyond(Rect area, Vector3 camera, float metres)
    {
        var horizontal = area.DistanceTo(new Vector2(camera.X, camera.Z));
        return (horizontal * horizontal) + (camera.Y * camera.Y) > metres * metres;
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var position = camera.Transform.Position;
        for (var i = 0; i < entries.Count; i++)
        {
            var (area, details) = entries[i];
            Show(details, !IsBeyond(area, position, distance));
        }

        for (var i = 0; i < regions.Count; i++)
        {
            var region = regions[i];
            // Beyond the far clip nothing of the region is drawn, so its far objects are not needed.
            var far = IsBeyond(region.Area, position, farDistance) && !IsBeyond(region.Area, position, camera.FarClip);
            if (far && region.Far is null)
            {
                region.Far = region.MakeFar();
            }

            foreach (var item in region.Near)
            {
                Show(item, !far);
            }

            if (region.Far is { } farObjects)
            {
                foreach (var item in farObjects)
                {
                    Show(item, far);
                }
            }
        }
    }

    private static void Show(SceneObject item, bool shown)
    {
        if (item.ActiveSelf != shown)
        {
            item.SetActive(shown);
        }
    }

    private sealed class FarRegion(Rect area, List<SceneObject> near, Func<List<SceneObject>> makeFar)
    {
        public Rect Area { get; } = area;

        public List<SceneObject> Near { get; } = near;

        public Func<List<SceneObject>> MakeFar { get; } = makeFar;

        public List<SceneObject>? Far { get; set; }
    }
}
