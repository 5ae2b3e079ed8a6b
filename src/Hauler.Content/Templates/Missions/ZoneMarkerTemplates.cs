/*
 * Pairs each name in the table with a mesh and with the palette's zone marker colour at the same
 * index, so the table's order decides the colours. Mesh and colour are looked up only when a
 * template builds its object, whose Model node is then handed to MarkerBob.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Missions;

/// <summary>The markers "sM1" to "sM5" that float over the start zones of free-ride missions, one solid each, in the colours of the palette in force.</summary>
public static class ZoneMarkerTemplates
{
    private const float MarkerSize = 2.2f;

    private static readonly (string Name, Func<Mesh> Shape)[] Markers =
    [
        ("sM1", () => MarkerShapes.Arrow),
        ("sM2", () => Shapes.Sphere),
        ("sM3", () => Shapes.Cube),
        ("sM4", () => MarkerShapes.Diamond),
        ("sM5", () => Shapes.Cone),
    ];

    public static IEnumerable<Template> Create()
    {
        for (var i = 0; i < Markers.Length; i++)
        {
            var (name, shape) = Markers[i];
            // The lambda runs later and would share the one loop variable: once the loop has
            // ended, sM1 would ask for colour 5 instead of 0.
            var index = i;
            yield return new Template(name, () => Build(name, shape(), GamePalettes.Current.ZoneMarker(index)));
        }
    }

    private static SceneObject Build(string name, Mesh shape, Color colour)
    {
        var marker = new SceneObject(name);
        var model = new SceneObject("Model", marker);
        var look = new SceneObject("Look", model);
        look.Transform.LocalScale = new Vector3(MarkerSize);
        MarkerShapes.Glowing(look, shape, colour);
        marker.AddComponent<MarkerBob>(b => b.model = model.Transform);
        return marker;
    }
}
