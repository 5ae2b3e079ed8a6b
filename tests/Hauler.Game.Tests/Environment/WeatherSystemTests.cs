/*
 * Checks what WeatherSystem.SetWeather does with the entry it draws from its list. Host builds a
 * world with a sun, a truck, a switched-off rain object and a silent audio source, and passes in
 * the entries and a road material. The tests call SetWeather themselves and then look at the
 * light, the rain object, the played sounds and the road's colour.
 */
using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Testing;

namespace Hauler.Game.Tests.Environment;

public sealed class WeatherSystemTests
{
    private static readonly AudioClip RainClip = ClipSynth.Noise("test rain", 1f);
    private static readonly Color Road = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void A_rainy_entry_hangs_the_rain_on_the_truck_plays_the_rain_and_wets_the_road_until_the_world_ends()
    {
        var road = new Material(Road);
        // With a single entry in the list the draw can have only one outcome.
        var host = Host(road, new WeatherStruct { name = "rain", lightIntensity = 0.7f, rain = true });
        var weather = SceneObject.FindComponent<WeatherSystem>()!;
        var truck = SceneObject.Find("Truck")!;

        weather.SetWeather();
        host.Step();

        var rain = weather.rainGo!;
        // The rain is moved from the weather object to the truck with no offset, so it travels
        // along.
        Assert.Same(truck.Transform, rain.Transform.Parent);
        Assert.Equal(Vector3.Zero, rain.Transform.LocalPosition);
        Assert.True(rain.ActiveInHierarchy);
        Assert.Contains(RainClip.Name, host.Audio.Played);
        Assert.True(weather.IsRaining);
        Assert.Equal(0.7f, weather.worldLight!.Intensity);
        // Wetting lowers the colour but has to leave alpha alone, or the road would change its
        // opacity.
        Assert.True(road.Color.R < Road.R && road.Color.A == Road.A, "the road is darker while it rains");

        // The material is created outside the scene and outlives it, so the darkened colour would
        // stay behind unless the weather restores it when its world ends.
        host.Load("Empty");
        host.Step();
        Assert.Equal(Road, road.Color);
    }

    [Fact]
    public void A_dry_entry_leaves_rain_sound_and_road_alone()
    {
        var road = new Material(Road);
        var host = Host(road, new WeatherStruct { name = "overcast", lightIntensity = 0.8f, rain = false });
        var weather = SceneObject.FindComponent<WeatherSystem>()!;

        weather.SetWeather();
        host.Step();

        Assert.False(weather.rainGo!.ActiveSelf);
        // The rain object has not been moved to the truck, which shows that a dry entry skips that
        // step too.
        Assert.Same(weather.Transform, weather.rainGo.Transform.Parent);
        Assert.Empty(host.Audio.Played);
        Assert.Equal(Road, road.Color);
        Assert.Equal("overcast", weather.Current!.Value.name);
    }

    [Fact]
    public void Each_entry_of_the_list_can_be_chosen()
    {
        var entries = new[] { "clear", "overcast", "rain" };
        var chosen = new HashSet<string>();
        // Tries up to 40 seeds and stops as soon as all three names have come up. The seeds are
        // fixed, so the outcome is the same on every run.
        for (var seed = 0; seed < 40 && chosen.Count < entries.Length; seed++)
        {
            var host = Host(new Material(Road), [.. entries.Select(e => new WeatherStruct { name = e, lightIntensity = 1f })]);
            // Comes after the world is built and right before the draw, so that nothing in the
            // setup uses up numbers from the seed.
            host.Runtime.Random.Reseed(seed);
            var weather = SceneObject.FindComponent<WeatherSystem>()!;
            weather.SetWeather();
            chosen.Add(weather.Current!.Value.name);
        }

        Assert.Equal(entries.Length, chosen.Count);
    }

    private static HeadlessHost Host(Material road, params WeatherStruct[] entries)
    {
        var host = HeadlessHost.Create().Register("World", () =>
        {
            var sun = new SceneObject("Directional Light").AddComponent<DirectionalLight>();
            _ = new SceneObject("Truck") { Tag = GameTags.Player };
            var holder = new SceneObject("Weather");
            var rain = new SceneObject("Rain", holder);
            rain.SetActive(false);
            holder.AddComponent<AudioSource>(s =>
            {
                s.Clip = RainClip;
                s.Loop = true;
                // The source must not start by itself; otherwise the clip would be listed as
                // played in the dry case as well.
                s.PlayOnEnable = false;
            });
            holder.AddComponent<WeatherSystem>(w =>
            {
                // Light, rain, entries and road are handed over while the component is being
                // added, so they are in place before the first step.
                w.worldLight = sun;
                w.rainGo = rain;
                w.weatherList.AddRange(entries);
                w.wetMaterials.Add(road);
            });
        }).Register("Empty", static () => _ = new SceneObject("Nothing"));
        host.Load("World");
        host.Step();
        return host;
    }
}
