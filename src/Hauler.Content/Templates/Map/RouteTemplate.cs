using Hauler.City;
using Hauler.Content.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Map;

/// <summary>The world's guide, planning over the city's lanes, and its band on the maps' lines layer.</summary>
public static class RouteTemplate
{
    public static void Build(CityLayout city)
    {
        new SceneObject("RouteGuide").AddComponent<RouteGuide>(g => g.planner = new LaneRouter(city));
        new SceneObject("RouteLine") { Layer = RenderLayers.MapLines }.AddComponent<RouteLine>(l => l.lineColor = GamePalettes.Current.Route);
    }
}
