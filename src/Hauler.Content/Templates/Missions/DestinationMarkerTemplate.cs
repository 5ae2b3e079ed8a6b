using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// "DPMarker": a big downward arrow bobbing over the destination, a beam of light rising from it far above the
/// roofs and a second, larger arrow bobbing at the top of the beam, so the drop-off can be found from streets away.
/// </summary>
public static class DestinationMarkerTemplate
{
    public const string Name = "DPMarker";

    private const float ArrowSize = 3f;
    private const float BeamHeight = 90f;
    private const float BeamWidth = 2.2f;
    private const float CrownSize = 9f;
    private static readonly Color Yellow = new(1f, 0.85f, 0.1f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var marker = new SceneObject(Name);
        var model = new SceneObject("Model", marker);
        Arrow(model, "Arrow", 0f, ArrowSize);
        Arrow(model, "Crown", BeamHeight, CrownSize);

        var beam = new SceneObject("Beam", marker);
        beam.Transform.LocalPosition = new Vector3(0f, BeamHeight * 0.5f, 0f);
        beam.Transform.LocalScale = new Vector3(BeamWidth, BeamHeight, BeamWidth);
        MarkerShapes.Glowing(beam, Shapes.Cylinder, GamePalettes.Current.DestinationBeam with { A = 0.7f });
        marker.AddComponent<MarkerBob>(b => b.model = model.Transform);
        return marker;
    }

    private static void Arrow(SceneObject model, string name, float height, float size)
    {
        var arrow = new SceneObject(name, model);
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        arrow.Transform.LocalScale = new Vector3(size);
        MarkerShapes.Glowing(arrow, MarkerShapes.Arrow, Yellow);
    }
}
