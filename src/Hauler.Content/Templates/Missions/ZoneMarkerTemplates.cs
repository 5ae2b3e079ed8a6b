/*
 * Turns a table of names, meshes and colours into one template per row. Create is an iterator, so
 * templates come into being as the caller enumerates, and each row's mesh function runs only when
 * its template is built. Adding a marker therefore takes just one more row.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Templates.Missions;

/// <summary>The markers "sM1" to "sM5" that float over the start zones of free-ride missions, one solid and colour each.</summary>
public static class ZoneMarkerTemplates
{
    private const float MarkerSize = 2.2f;

    private static readonly (string Name, Func<Mesh> Shape, Color Colour)[] Markers =
    [
        ("sM1", () => MarkerShapes.Arrow, new Color(1f, 0.6f, 0.1f)),
        ("sM2", () => Shapes.Sphere, new Color(0.2f, 0.8f, 0.3f)),
        ("sM3", () => Shapes.Cube, new Color(0.9f, 0.2f, 0.2f)),
        ("sM4", () => MarkerShapes.Diamond, new Color(0.6f, 0.3f, 0.9f)),
        ("sM5", () => Shapes.Cone, new Color(0.95f, 0.3f, 0.8f)),
    ];

    public static IEnumerable<Template> Create()
    {
        foreach (var (name, shape, colour) in Markers)
        {
            yield return new Template(name, () => Build(name, shape(), colour));
        }
    }

    private static SceneObject Build(string name, Mesh shape, Color colour)
    {
        // The scale sits on Look and not on Model, because Model's transform is handed to
        // MarkerBob; the size stays independent of what is done to that transform.
        var marker = new SceneObject(name);
        var model = new SceneObject("Model", marker);
        var look = new SceneObject("Look", model);
        look.Transform.LocalScale = new Vector3(MarkerSize);
        MarkerShapes.Glowing(look, shape, colour);
        marker.AddComponent<MarkerBob>(b => b.model = model.Transform);
        return marker;
    }
}
