using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Environment;

/// <summary>
/// Shows the small things of a chunk (paint, lamp posts, trees, benches) only while the main camera is within
/// <see cref="distance"/> of the chunk: far away they are smaller than a pixel, and skipping them keeps views over
/// the whole city cheap. Until a camera is found everything stays shown.
/// </summary>
public sealed class CityDetailCuller : Component
{
    /// <summary>Metres from the camera to the nearest point of a chunk beyond which its details are hidden.</summary>
    public float distance = 260f;

    private readonly List<(Rect Area, SceneObject Details)> entries = [];

    /// <summary>Puts the details of an area under the culler's care; nothing happens for null.</summary>
    public void Add(Rect area, SceneObject? details)
    {
        if (details is not null)
        {
            entries.Add((area, details));
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var position = camera.Transform.Position;
        var ground = new Vector2(position.X, position.Z);
        for (var i = 0; i < entries.Count; i++)
        {
            var (area, details) = entries[i];
            var horizontal = area.DistanceTo(ground);
            var near = (horizontal * horizontal) + (position.Y * position.Y) < distance * distance;
            if (details.ActiveSelf != near)
            {
                details.SetActive(near);
            }
        }
    }
}
