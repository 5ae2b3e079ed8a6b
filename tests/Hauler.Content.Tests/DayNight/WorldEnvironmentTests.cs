/*
 * Checks the lights and the weather of the world and the lamps the trucks are built with. The two
 * world tests load the scene, step two frames so its components are in place, then push the day
 * cycle or the weather by hand instead of waiting for it. The template test needs no world and
 * stands each shipped truck on flat ground.
 */
using Hauler.Content.Templates;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Tests.DayNight;

public sealed class WorldEnvironmentTests
{
    [Fact]
    public void At_quality_two_the_world_darkens_into_night_with_street_lamps_windows_and_the_truck_lights_on()
    {
        var host = SceneHost.Create();
        // Stored before the load so that the scene comes up with this setting.
        GameSaver.CShadows = 2;
        host.Load(WorldScene.Name);
        host.Step(2);
        var cycle = SceneObject.FindComponent<DayNightCycle>()!;
        var truck = PlayerTruck.Find(host.Runtime)!;
        var head = truck.Transform.Find(VehicleLamps.HeadLights)!.SceneObject;
        var tail = truck.Transform.Find(VehicleLamps.TailLights)!.SceneObject;
        var streetLights = cycle.lightsGOList.Single(o => o.Name == "StreetLights");
        var windows = cycle.lightsGOList.Single(o => o.Name == "NightWindows");
        var dayAmbient = RenderSettings.AmbientSkyColor;
        // The lamps must be off by day, or finding them on at night would prove nothing.
        Assert.Equal((false, false, false, false), (streetLights.ActiveSelf, windows.ActiveSelf, head.ActiveSelf, tail.ActiveSelf));

        // The loop ends only once ChangeDay has brought the static cStep down to 0, so a change to
        // how it counts can hang the test.
        while (DayNightCycle.cStep > 0)
        {
            cycle.ChangeDay();
        }

        host.Step();
        Assert.True(streetLights.ActiveSelf && windows.ActiveSelf && head.ActiveSelf && tail.ActiveSelf);
        Assert.True(RenderSettings.AmbientSkyColor.B < dayAmbient.B * 0.5f);
        Assert.True(head.GetComponentInChildren<Glow>()!.IsShining);
    }

    [Fact]
    public void A_rainy_world_carries_the_rain_on_the_truck_with_its_loop()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.Step(2);
        var weather = SceneObject.FindComponent<WeatherSystem>()!;
        Assert.Equal(3, weather.weatherList.Count);
        // With the dry entries gone, whatever SetWeather picks is rainy.
        weather.weatherList.RemoveAll(w => !w.rain);

        weather.SetWeather();
        // The emitter needs time to build up the more than 200 live particles expected below.
        host.StepSeconds(1f);

        var truck = PlayerTruck.Find(host.Runtime)!;
        Assert.Same(truck.Transform, weather.rainGo!.Transform.Parent);
        Assert.True(weather.rainGo.GetComponentInChildren<ParticleEmitter>()!.AliveCount > 200);
        Assert.Contains("rain loop", host.Audio.Played);
    }

    [Fact]
    public void Every_truck_template_carries_head_and_tail_lights_that_wait_switched_off()
    {
        foreach (var tuning in Hauler.Content.Data.TruckTuningTable.LoadShipped().Trucks)
        {
            var truck = Trucks.TruckOnFlatGround.Create(tuning).Root;
            foreach (var name in DayNightCycle.VehicleLampNames)
            {
                var lamps = truck.Transform.Find(name)!.SceneObject;
                Assert.False(lamps.ActiveSelf, $"{tuning.Template} {name}");
                var glows = new List<Glow>();
                // The glows sit under a switched-off object, so the search has to include inactive
                // ones.
                lamps.GetComponentsInChildren(glows, includeInactive: true);
                Assert.Equal(2, glows.Count);
            }
        }
    }
}
