using Hauler.Content.City;
using Hauler.Content.Packs;
using Hauler.Engine.Rendering;
using Hauler.Game;

namespace Hauler.Content.World;

/// <summary>
/// The city of the world scene: the layout of the story being played (generated once per process) built into the scene being
/// loaded, with the daylight, sky and haze it is seen in. The "World" builder and the fly-over both start here.
/// </summary>
public static class WorldCity
{
    /// <summary>Builds the city into the current scene and sets its light, sky and fog.</summary>
    public static CityScene Build()
    {
        RenderSettings.AmbientSkyColor = new Color(0.4f, 0.43f, 0.5f);
        RenderSettings.Sky = new SkyMaterial
        {
            Zenith = new Color(0.3f, 0.52f, 0.84f),
            Horizon = new Color(0.76f, 0.84f, 0.92f),
            Tint = new Color(0.5f, 0.5f, 0.5f),
        };
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.74f, 0.81f, 0.88f);
        AutoGraphics.FitFog(AutoGraphics.FarClipOf(AutoGraphics.Default));
        return CityBuilder.Build(PackRun.Current.City);
    }
}
