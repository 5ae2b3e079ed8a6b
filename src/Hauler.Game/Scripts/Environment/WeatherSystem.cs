using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Environment;

/// <summary>
/// Chooses the world's weather once, when the world is set up: a random entry of <see cref="weatherList"/> sets the
/// sun's strength, and a rainy one hangs the rain on the player's truck, plays the rain sound on this object and
/// gives the road its wet look, put back when the world ends (the road's materials are shared by every load).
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

    private readonly List<Color> dryColours = [];

    /// <summary>The entry chosen, or null before the choice.</summary>
    public WeatherStruct? Current { get; private set; }

    /// <summary>True while it rains.</summary>
    public bool IsRaining => Current is { rain: true };

    /// <summary>Chooses and applies a weather entry.</summary>
    public void SetWeather()
    {
        var weather = weatherList[GameRandom.Range(0, weatherList.Count)];
        Current = weather;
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

    protected override void OnDestroyed() => Dry();

    private void Wet()
    {
        dryColours.Clear();
        foreach (var material in wetMaterials)
        {
            dryColours.Add(material.Color);
            material.Color = (material.Color * wetTint) with { A = material.Color.A };
        }
    }

    private void Dry()
    {
        for (var i = 0; i < dryColours.Count; i++)
        {
            wetMaterials[i].Color = dryColours[i];
        }

        dryColours.Clear();
    }
}
