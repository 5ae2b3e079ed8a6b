using System.Numerics;
using Hauler.Content.Audio;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.World;

/// <summary>
/// The world's day and night and its weather: the cycle over the city's sun with its night lights, and the weather
/// holder with the shipped weather list, the rain (streaks falling round the truck, waiting inactive until a rainy
/// weather hangs it on the truck), the rain loop and the road it wets.
/// </summary>
public static class EnvironmentPart
{
    public const string WeatherName = "Weather";
    public const string RainName = "Rain";

    /// <summary>Adds the cycle and the weather to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var environment = new SceneObject("Environment");
        environment.AddComponent<DayNightCycle>(c =>
        {
            c.directionalLight = world.City.Sun;
            c.daySkyboxColor = RenderSettings.Sky.Tint;
            c.lightsGOList.AddRange(world.City.NightLights);
        });

        var weather = new SceneObject(WeatherName, environment);
        weather.AddComponent<AudioSource>(s =>
        {
            s.Clip = WeatherSounds.RainLoop;
            s.Loop = true;
            s.Volume = 0.55f;
            s.PlayOnEnable = false;
        });
        weather.AddComponent<WeatherSystem>(w =>
        {
            w.worldLight = world.City.Sun;
            w.rainGo = Rain(weather);
            w.weatherList.AddRange(WeatherTable.LoadShipped());
            w.wetMaterials.Add(CityMaterials.Instance.Ground);
        });
    }

    /// <summary>Rain over a box round the truck, high enough to fall past a camera behind and above it; made inactive.</summary>
    public static SceneObject Rain(SceneObject parent)
    {
        var rain = new SceneObject(RainName, parent);
        var drops = new SceneObject("Drops", rain);
        drops.Transform.LocalPosition = new Vector3(0f, 14f, -4f);
        drops.AddComponent<ParticleEmitter>(e =>
        {
            e.Capacity = 1400;
            e.Rate = 1100f;
            e.Lifetime = new ValueRange(1.0f, 1.2f);
            e.StartSpeed = new ValueRange(15f, 18f);
            e.Direction = new Vector3(0.05f, -1f, 0.02f);
            e.Spread = 2f;
            e.SpawnExtents = new Vector3(16f, 1f, 18f);
            e.StartSize = new ValueRange(0.025f, 0.04f);
            e.StartColor = new Color(0.72f, 0.78f, 0.88f, 0.45f);
            e.EndColor = new Color(0.72f, 0.78f, 0.88f, 0.3f);
            e.Shape = ParticleShape.Streak;
            e.StreakSeconds = 0.045f;
            e.Space = ParticleSpace.World;
        });
        rain.SetActive(false);
        return rain;
    }
}
