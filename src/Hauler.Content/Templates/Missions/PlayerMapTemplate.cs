using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>"PlayerMap": the player's icon on the map layer, a white arrowhead pointing the way the truck faces.</summary>
public static class PlayerMapTemplate
{
    public const string Name = "PlayerMap";

    private const float Size = 18f;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var icon = new SceneObject(Name) { Layer = RenderLayers.Map };
        var shape = new SceneObject("Arrowhead", icon) { Layer = RenderLayers.Map };
        shape.Transform.LocalScale = new Vector3(Size * 0.7f, 1f, Size);
        MarkerShapes.Glowing(shape, MarkerShapes.Polygon(3), Color.White);
        return icon;
    }
}
