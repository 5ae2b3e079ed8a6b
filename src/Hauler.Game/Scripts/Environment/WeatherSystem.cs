using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Environment;

/// <summary>
/// Chooses the world's weather once, when the world is set up: a random entry of <see cref="weatherList"/> sets the
/// sun's strength, and a rainy one hangs the rain on the player's truck, plays the rain sound on this object and
/// gives the world its rainy look: an overcast sky, closer fog, no hard sun shadows and a wet, glinting road, all
/// put back when the world ends (the road's materials and the sky are shared by every load).
/// </summary>
public sealed class WeatherSystem : Component
{
    public DirectionalLight? worldLight;
    public SceneObject? rainGo;
    public List<WeatherStruct> weatherList = [];

    /// <summary>The road's materials, darkened while it rains.</summary>
    public List<Material> wetMaterials = [];

    /// <summary>What the road's colours are multiplied by while it rains.</summary>
    public Color wetTint = new(0.62f, 0.64f, 0.7f);

    /// <summary>The sky overhead under rain cloud; at the horizon it fades into the fog.</summary>
    public Color overcastZenith = new(0.5f, 0.54f, 0.6f);

    /// <summary>What the fog's distances are multiplied by while it rains.</summary>
    public float rainFogShare = 0.45f;

    /// <summary>How wet the upward faces look while it rains, 0 to 1.</summary>
    public float wetness = 0.85f;

    /// <summary>The sun's shadows while it rains: the cloud takes the hard edges away.</summary>
    public LightShadows rainShadows = LightShadows.None;

    private readonly List<Color> dryColours = [];
    private DryLook? dry;

    /// <summary>The entry chosen, or null before the choice.</summary>
    public WeatherStruct? Current { get; private set; }

    /// <summary>True while it rains.</summary>
    public bool IsRaining => Current is { rain: true };

    /// <summary>The index of the entry in force, or -1 before the choice.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>Chooses and applies a weather entry.</summary>
    public void SetWeather() => Use(GameRandom.Range(0, weatherList.Count));

    /// <summary>Applies entry <paramref name="index"/> in place of the one in force (photo mode lets the player choose).</summary>
    public void Use(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, weatherList.Count);
        if (IsRaining)
        {
            Dry();
            rainGo?.SetActive(false);
            GetComponent<AudioSource>()?.Stop();
        }

        var weather = weatherList[index];
        Current = weather;
        CurrentIndex = index;
        if (worldLight is not null)
        {
            worldLight.Intensity = weather.lightIntensity;
        }

        if (!weather.rain)
        {
            return;
        }

        if (rainGo is not null && PlayerTruck.Find(SceneObject.Runtime) is { } truck)
        {
            rainGo.Transform.SetParent(truck.Transform, keepWorldPose: false);
            rainGo.Transform.LocalPosition = Vector3.Zero;
            rainGo.SetActive(true);
        }

        GetComponent<AudioSource>()?.Play();
        Wet();
    }

    /// <summary>True while it rains in the current world; false in a scene without weather.</summary>
    public static bool Raining => WorldSession.Current.Weather is { IsRaining: true };

    /// <summary>The truck's tyres, sounds and wipers read the rain every frame; the session saves them a search of the scene.</summary>
    protected override void OnCreated() => WorldSession.Current.Weather = this;

    protected override void OnDestroyed() => Dry();

    private void Wet()
    {
        var sky = RenderSettings.Sky;
        dry = new DryLook(sky, sky.Zenith, sky.Horizon, RenderSettings.FogStart, RenderSettings.FogEnd, worldLight?.Shadows ?? LightShadows.Hard);
        sky.Zenith = overcastZenith;
        sky.Horizon = RenderSettings.FogColor with { A = 1f };
        RenderSettings.FogStart *= rainFogShare;
        RenderSettings.FogEnd *= rainFogShare;
        RenderSettings.Wetness = wetness;
        if (worldLight is not null)
        {
            worldLight.Shadows = rainShadows;
        }

        dryColours.Clear();
        foreach (var material in wetMaterials)
        {
            dryColours.Add(material.Color);
            material.Color = (material.Color * wetTint) with { A = material.Color.A };
        }
    }

    private void Dry()
    {
        if (dry is { } look)
        {
            look.Sky.Zenith = look.Zenith;
            look.Sky.Horizon = look.Horizon;
            RenderSettings.FogStart = look.FogStart;
            RenderSettings.FogEnd = look.FogEnd;
            RenderSettings.Wetness = 0f;
            if (worldLight is not null)
            {
                worldLight.Shadows = look.Shadows;
            }

            dry = null;
        }

        for (var i = 0; i < dryColours.Count; i++)
        {
            wetMaterials[i].Color = dryColours[i];
        }

        dryColours.Clear();
    }

    /// <summary>What the rain changed, to put back.</summary>
    private sealed record DryLook(SkyMaterial Sky, Color Zenith, Color Horizon, float FogStart, float FogEnd, LightShadows Shadows);
}
