using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Templates;

/// <summary>
/// A vehicle's night lamps: "HeadLights" (two glows and a patch of light on the road ahead) and "TailLights"
/// (two red glows), both inactive until the day cycle switches them on with the city's night lights.
/// </summary>
public static class VehicleLamps
{
    public const string HeadLights = DayNightCycle.HeadLightsName;
    public const string TailLights = DayNightCycle.TailLightsName;

    private static readonly Color HeadGlow = new(1f, 0.93f, 0.76f);
    private static readonly Color TailGlow = new(1f, 0.12f, 0.08f);

    /// <summary>
    /// Adds both sets under <paramref name="root"/>, whose road is at local height <paramref name="groundY"/>: lamps
    /// <paramref name="halfWidth"/> either side and <paramref name="height"/> above the road, the front ones at
    /// <paramref name="frontZ"/>, the rear at <paramref name="rearZ"/>.
    /// </summary>
    public static void Add(SceneObject root, float halfWidth, float groundY, float height, float frontZ, float rearZ)
    {
        var head = Pair(root, HeadLights, halfWidth, groundY + height, frontZ, HeadGlow, 0.55f, 1.4f);
        var patch = new SceneObject("Light Patch", head);
        patch.Transform.LocalPosition = new Vector3(0f, groundY + 0.06f, frontZ + 7f);
        patch.Transform.LocalScale = new Vector3(halfWidth * 3.2f, 1f, 11f);
        patch.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Plane;
            r.Material = CityMaterials.Instance.LightPool;
            r.CastShadows = false;
        });
        head.SetActive(false);
        Pair(root, TailLights, halfWidth, groundY + height, rearZ, TailGlow, 0.3f, 1.1f).SetActive(false);
    }

    private static SceneObject Pair(SceneObject root, string name, float halfWidth, float height, float z, Color colour, float radius, float intensity)
    {
        var lamps = new SceneObject(name, root);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var lamp = new SceneObject(name + (side < 0f ? " L" : " R"), lamps);
            lamp.Transform.LocalPosition = new Vector3(side * halfWidth, height, z);
            lamp.AddComponent<Glow>(g =>
            {
                g.Color = colour;
                g.Radius = radius;
                g.Intensity = intensity;
            });
        }

        return lamps;
    }
}
