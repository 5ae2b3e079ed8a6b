using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Environment;

/// <summary>
/// Steps the sun, the sky tint and the ambient light between night and day, 25 steps each way, one step every
/// <see cref="refreshRate"/> seconds, and switches the night lights on for the darkest steps. The haze darkens with
/// the ambient. It runs only at graphics quality 2 or higher; in menu mode it sets the day's end once and stays.
/// </summary>
public sealed class DayNightCycle : Component
{
    /// <summary>The step of full day; 0 is deepest night.</summary>
    public const int DayStep = 25;

    /// <summary>The brightest step at which the night lights are on.</summary>
    public const int LastLitStep = 9;

    /// <summary>The lowest graphics quality the cycle runs at.</summary>
    public const int LowestQuality = 2;

    /// <summary>The name of the object whose light is the sun when none is given.</summary>
    public const string SunName = "Directional Light";

    /// <summary>The child of a vehicle holding its headlights.</summary>
    public const string HeadLightsName = "HeadLights";

    /// <summary>The child of a vehicle holding its tail lights.</summary>
    public const string TailLightsName = "TailLights";

    /// <summary>The lamp children of a vehicle that shine at night.</summary>
    public static readonly string[] VehicleLampNames = [HeadLightsName, TailLightsName];

    public DirectionalLight? directionalLight;
    public float refreshRate = 5f;
    public float nightLightIntensity = 0.75f;
    public float dayLightIntensity = 1f;
    public Color nightSkyboxColor = new(0.12f, 0.14f, 0.25f);
    public Color daySkyboxColor = new(0.5f, 0.5f, 0.5f);
    public Color nightAmbientColor = new(0.08f, 0.09f, 0.16f);
    public List<SceneObject> lightsGOList = [];
    public bool menuDay;

    private Color dayAmbientColor;
    private Color dayFogColor;
    private float startLightIntensity;
    private float cLightIntensity;
    private Color cSkyboxColor;
    private Color cAmbientColor;
    private float lStep;
    private Color csStep;
    private Color caStep;
    private int aS = 1;
    private bool setLights;
    private bool running;
    private SkyMaterial? sky;
    private SceneObject? litTruck;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>The current step; 0 is deepest night, 25 full day.</summary>
    public static int cStep
    {
        get => GameRun.Current.DayStep;
        set => GameRun.Current.DayStep = value;
    }
#pragma warning restore IDE1006

    /// <summary>True once the cycle runs: it stands still below the lowest graphics level that shows it.</summary>
    public bool Running => running;

    /// <summary>True while the night lights are on.</summary>
    public bool LightsOn => setLights;

    /// <summary>The sun's intensity set by the last step.</summary>
    public float CurrentLightIntensity => cLightIntensity;

    /// <summary>
    /// Puts a vehicle's lamps (or any light) under the cycle: they are switched with the night lights from now on
    /// and set at once to the current state. Traffic cars hand over their lamps when they appear.
    /// </summary>
    public void AddLights(SceneObject lights)
    {
        if (lightsGOList.Contains(lights))
        {
            return;
        }

        lightsGOList.Add(lights);
        if (running)
        {
            lights.SetActive(setLights);
        }
    }

    /// <summary>Puts the lamps of a vehicle (its "HeadLights" and "TailLights" children) under the cycle.</summary>
    public void AddVehicleLamps(SceneObject vehicle)
    {
        foreach (var name in VehicleLampNames)
        {
            if (vehicle.Transform.Find(name) is { } lamps)
            {
                AddLights(lamps.SceneObject);
            }
        }
    }

    /// <summary>One step of the cycle.</summary>
    public void ChangeDay()
    {
        cStep += aS;
        bool lightsOn;
        if (cStep >= DayStep)
        {
            aS = -1;
            lightsOn = false;
        }
        else if (cStep == 0)
        {
            aS = 1;
            lightsOn = true;
        }
        else
        {
            lightsOn = cStep <= LastLitStep;
        }

        Show(lightsOn);
    }

    /// <summary>
    /// Shows step <paramref name="step"/> (0 night, <see cref="DayStep"/> full day) without moving the cycle on
    /// from it, as photo mode's choice of the time of day does; nothing happens while the cycle does not run.
    /// </summary>
    public void ShowStep(int step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        if (!running)
        {
            return;
        }

        // Not held to the full day: the cycle itself turns back one step past it, and a step put back is exact.
        cStep = step;
        Show(cStep <= LastLitStep);
    }

    private void Show(bool lightsOn)
    {
        PickUpTruckLamps();
        SetLights(lightsOn);
        cLightIntensity = MathF.Min(nightLightIntensity + (lStep * cStep), startLightIntensity);
        cSkyboxColor = nightSkyboxColor + (csStep * cStep);
        cAmbientColor = nightAmbientColor + (caStep * cStep);
        directionalLight!.Intensity = cLightIntensity;
        sky!.Tint = cSkyboxColor;
        RenderSettings.AmbientSkyColor = cAmbientColor;
        RenderSettings.FogColor = (dayFogColor * Brightness(cAmbientColor, dayAmbientColor)) with { A = dayFogColor.A };
    }

    /// <summary>Switches the night lights; nothing changes when they already are as asked.</summary>
    public void SetLights(bool a)
    {
        if (a == setLights)
        {
            return;
        }

        foreach (var lights in lightsGOList)
        {
            lights.SetActive(a);
        }

        setLights = a;
    }

    protected override void OnFirstFrame()
    {
        if (GameSaver.CShadows < LowestQuality)
        {
            return;
        }

        directionalLight ??= SceneObject.Find(SunName)?.GetComponent<DirectionalLight>();
        sky = RenderSettings.Sky.Clone();
        RenderSettings.Sky = sky;
        startLightIntensity = directionalLight!.Intensity;
        dayAmbientColor = RenderSettings.AmbientSkyColor;
        dayFogColor = RenderSettings.FogColor;
        cStep = DayStep;
        lStep = (dayLightIntensity - nightLightIntensity) / DayStep;
        csStep = (daySkyboxColor - nightSkyboxColor) * (1f / DayStep);
        caStep = (dayAmbientColor - nightAmbientColor) * (1f / DayStep);
        running = true;
        if (menuDay)
        {
            ChangeDay();
            return;
        }

        CallRepeating(nameof(ChangeDay), 0f, refreshRate);
    }

    /// <summary>How bright a colour is against another, 0 to 1, by their mean channel.</summary>
    private static float Brightness(Color colour, Color full)
    {
        var reference = full.R + full.G + full.B;
        return reference <= 0f ? 1f : Math.Clamp((colour.R + colour.G + colour.B) / reference, 0f, 1f);
    }

    /// <summary>The player's truck may come into the world after the cycle starts; its lamps join at the next step.</summary>
    private void PickUpTruckLamps()
    {
        var truck = PlayerTruck.Find(SceneObject.Runtime);
        if (truck is null || truck == litTruck)
        {
            return;
        }

        litTruck = truck;
        AddVehicleLamps(truck);
    }
}
