using Hauler.Content.Templates.Map;
using Hauler.Content.Templates.Missions;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.World;

/// <summary>
/// The maps: the minimap, whose camera rides on the player map object the world's manager makes, the
/// full-screen map over the city's bounds, and the way to go that both draw.
/// </summary>
public static class MapPart
{
    /// <summary>Adds the maps to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var miniMapImage = MapTemplate.CreateMiniMapImage();
        SceneObject.FindComponent<MyGameManager>(includeInactive: true)!.PlayerMap = PlayerMapTemplate.Create(miniMapImage);
        MapTemplate.Build(world.City.Bounds, miniMapImage);
        RouteTemplate.Build(world.City.Layout);
    }
}
