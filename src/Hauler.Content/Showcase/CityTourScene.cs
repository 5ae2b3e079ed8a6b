using System.Globalization;
using System.Numerics;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Showcase;

/// <summary>
/// Scenes for looking at the city: "city-tour" flies a camera round a course over and through it (at the graphics
/// level of the saved setting), and "city-map" shows the whole city straight from above, as the map's camera sees it.
/// The tour writes to the log when it passes each district at street level, so screenshots can be timed; and
/// "city-tour-downtown", "-commercial", "-port", "-park", "-residential" and "-residential2" start it just before it gets there.
/// </summary>
public static class CityTourScene
{
    public const string Name = "city-tour";
    public const string MapName = "city-map";

    private const float MapHeight = 700f;

    /// <summary>How long before a district the scenes that start there begin the flight.</summary>
    private const float LeadTime = 2f;

    /// <summary>The districts in the order the course passes them, as the scenes starting there are named.</summary>
    private static readonly string[] Districts = ["downtown", "commercial", "port", "park", "residential", "residential2"];

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, static () => Build(-1));
        runtime.Scenes.Register(MapName, BuildMap);
        for (var i = 0; i < Districts.Length; i++)
        {
            var stop = i;
            runtime.Scenes.Register($"{Name}-{Districts[i]}", () => Build(stop));
        }
    }

    /// <summary>
    /// Builds the tour into the current scene; its flight starts shortly before the given stop of the course
    /// (0 downtown to 5 the second residential district), or at the start of the round, high above the city, for -1.
    /// </summary>
    public static CityTourFlight Build(int startStop)
    {
        var city = WorldCity.Build();
        var level = Math.Clamp(GameSaver.CShadows, AutoGraphics.Lowest, AutoGraphics.Highest);
        var render = Runtime.Current.GetSystem<RenderSystem>();
        render.Quality = AutoGraphics.QualityOf(level, render.Quality);
        var path = CityTourPath.Through(city.Layout);
        var startTime = startStop >= 0 && startStop < path.Stops.Count ? MathF.Max(0f, path.Stops[startStop].Time - LeadTime) : 0f;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var flight = camera.AddComponent<CityTourFlight>(f =>
        {
            f.path = path;
            f.startTime = startTime;
            f.streetFarClip = AutoGraphics.FarClipOf(level);
        });
        foreach (var (district, time) in path.Stops)
        {
            Log.Write(string.Create(CultureInfo.InvariantCulture, $"city tour: {district} at street level at {time:0.0} s"));
        }

        Log.Write(string.Create(CultureInfo.InvariantCulture, $"city tour: one round takes {path.Duration:0.0} s, graphics level {level}"));
        return flight;
    }

    private static void BuildMap()
    {
        var city = WorldCity.Build();
        RenderSettings.Fog = false;
        var centre = city.Bounds.Centre;
        var camera = new SceneObject("Map Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(centre.X, MapHeight, centre.Y);
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = (city.Bounds.Depth * 0.5f) + 40f;
            c.NearClip = 1f;
            c.FarClip = MapHeight + 50f;
            c.CullingMask = RenderLayers.Everything;
        });
    }
}
