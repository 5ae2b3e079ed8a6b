using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Showcase;

/// <summary>
/// The world's first street with the truck at a chosen hour and weather, for looking at day and night:
/// "street-noon", "street-dusk", "street-night", "street-rain" (night with rain) and "street-noon-rain". The day cycle only runs at
/// graphics level 2 or higher, so start these with such a level saved.
/// </summary>
public static class StreetWeatherScene
{
    private static readonly (string Name, int Step, bool Rain)[] Moments =
        [("street-noon", 25, false), ("street-dusk", 12, false), ("street-night", 3, false), ("street-rain", 3, true), ("street-noon-rain", 25, true)];

    public static void Register(Runtime runtime)
    {
        foreach (var (name, step, rain) in Moments)
        {
            runtime.Scenes.Register(name, () => Build(step, rain));
        }
    }

    private static void Build(int step, bool rain)
    {
        var world = new WorldBuild(WorldCity.Build(), AutoGraphics.FarClipOf(GameSaver.CShadows));
        var spot = world.City.Layout.MissionSpots[0];
        DrivenTruck.Build(GameSaver.PlayerCCar, spot.Position, spot.Yaw, script: null, world.FarClip);
        EnvironmentPart.Build(world);
        new SceneObject("Street Moment").AddComponent<StreetMoment>(m =>
        {
            m.step = step;
            m.rain = rain;
        });
    }
}
