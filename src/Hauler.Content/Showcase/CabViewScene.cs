using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Showcase;

/// <summary>
/// The cabin view on the world's first street at noon, dry or in rain, for a cab-over and a long-nose truck:
/// "cab-view-cabover", "cab-view-longnose", "cab-view-cabover-rain" and "cab-view-longnose-rain". The keys drive.
/// </summary>
public static class CabViewScene
{
    private static readonly (string Name, int Truck, bool Rain)[] Views =
        [("cab-view-cabover", 0, false), ("cab-view-longnose", 1, false), ("cab-view-cabover-rain", 0, true), ("cab-view-longnose-rain", 1, true)];

    public static void Register(Runtime runtime)
    {
        foreach (var (name, truck, rain) in Views)
        {
            runtime.Scenes.Register(name, () => Build(truck, rain));
        }
    }

    private static void Build(int truck, bool rain)
    {
        var world = new WorldBuild(WorldCity.Build(), AutoGraphics.FarClipOf(GameSaver.CShadows));
        var spot = world.City.Layout.MissionSpots[0];
        var root = DrivenTruck.Build(truck, spot.Position, spot.Yaw, script: null, world.FarClip);
        EnvironmentPart.Build(world);
        new SceneObject("Street Moment").AddComponent<StreetMoment>(m =>
        {
            m.step = DayNightCycle.DayStep;
            m.rain = rain;
        });
        new SceneObject("Cabin Seat").AddComponent<CabinSeat>(s =>
        {
            s.mount = root.Transform.Find(TruckPartNames.CabinCamera);
            s.driver = root.Transform.Find(TruckPartNames.Driver)?.SceneObject;
        });
    }
}
