using System.Numerics;
using Hauler.Content.Templates;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Content.Scenes;

/// <summary>
/// What the menu's panels stand over: the city as the day ends, a low warm sun, the street lamps and windows
/// coming on, seen from a view circling slowly high above; and the menu music.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Color DuskSun = new(1f, 0.62f, 0.36f);

    /// <summary>Builds the backdrop into the scene being loaded.</summary>
    public static void Build()
    {
        var city = WorldCity.Build();
        Dusk(city.Sun);
        city.Sun.SceneObject.AddComponent<DayNightCycle>(c => c.menuDay = true);
        city.StreetLights.SetActive(true);
        city.NightWindows.SetActive(true);

        var farClip = AutoGraphics.FarClipOf(AutoGraphics.Default) * 2f;
        AutoGraphics.FitFog(farClip);
        var bounds = city.Layout.Bounds;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = farClip);
        camera.AddComponent<MenuFlyover>(f =>
        {
            f.centre = Vector3.Zero;
            f.radius = MathF.Min(bounds.Width, bounds.Depth) * 0.35f;
        });

        Runtime.Current.Resources.Load<Template>(MusicMenuTemplate.Name).Instantiate();
    }

    private static void Dusk(DirectionalLight sun)
    {
        sun.Transform.EulerAngles = new Vector3(12f, 235f, 0f);
        sun.Color = DuskSun;
        sun.Intensity = 0.85f;
        RenderSettings.AmbientSkyColor = new Color(0.32f, 0.27f, 0.33f);
        RenderSettings.Sky = new SkyMaterial
        {
            Zenith = new Color(0.16f, 0.2f, 0.42f),
            Horizon = new Color(0.96f, 0.56f, 0.33f),
            Tint = new Color(0.5f, 0.5f, 0.5f),
        };
        RenderSettings.FogColor = new Color(0.62f, 0.46f, 0.42f);
    }
}
