using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Showcase;

/// <summary>
/// The world's first street at noon with the truck driven by a script of the world time: "street-slide" pulls
/// away and throws the rig into a handbrake turn, "street-rain-drive" drives off on the wet road.
/// </summary>
public static class StreetDriveScene
{
    private const float PullAwaySeconds = 7f;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("street-slide", () => Build(rain: false, Slide));
        runtime.Scenes.Register("street-rain-drive", () => Build(rain: true, static _ => new DrivingInput(0f, 0.8f, 0f, 0f)));
    }

    private static DrivingInput Slide(float seconds) => seconds < PullAwaySeconds ? new DrivingInput(0f, 1f, 0f, 0f) : new DrivingInput(-1f, 0f, 0f, 1f);

    private static void Build(bool rain, Func<float, DrivingInput> script)
    {
        var world = new WorldBuild(WorldCity.Build(), AutoGraphics.FarClipOf(GameSaver.CShadows));
        var spot = world.City.Layout.MissionSpots[0];
        DrivenTruck.Build(GameSaver.PlayerCCar, spot.Position, spot.Yaw, script, world.FarClip);
        EnvironmentPart.Build(world);
        new SceneObject("Street Moment").AddComponent<StreetMoment>(m =>
        {
            m.step = DayNightCycle.DayStep;
            m.rain = rain;
        });
    }
}
