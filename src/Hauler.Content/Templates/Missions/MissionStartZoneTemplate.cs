using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Missions;

/// <summary>"MissionStartZone": the start zone of a free-ride mission, a glowing disc on the road over a trigger volume.</summary>
public static class MissionStartZoneTemplate
{
    public const string Name = "MissionStartZone";

    /// <summary>The zone's width and length, wide enough for a truck driving straight in.</summary>
    public const float Size = 8f;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var zone = new SceneObject(Name);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(Size, 4f, Size);
            c.Center = new Vector3(0f, 2f, 0f);
            c.IsTrigger = true;
        });
        zone.AddComponent<MissionTrigger>();
        var disc = new SceneObject("Disc", zone);
        disc.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        disc.Transform.LocalScale = new Vector3(Size, 0.05f, Size);
        MarkerShapes.Glowing(disc, Shapes.Cylinder, GamePalettes.Current.StartBeam with { A = 0.5f });
        return zone;
    }
}
