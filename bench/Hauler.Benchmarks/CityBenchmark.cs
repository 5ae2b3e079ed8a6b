using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.Showcase;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Raylib;

namespace Hauler.Benchmarks;

/// <summary>
/// The world's city. Load times run from asking for the scene to the end of its first frame (colliders in the
/// physics world, meshes uploaded and drawn): the world's city seen from a truck at the first mission spot, in a
/// window at 1280 × 720 (first as the game's first world load, after a small scene has run as the menu would have,
/// so it also generates the layout; then a reload) and headless, and the fly-over, whose first frame sees the whole
/// city from above. Then the frames a second of the fly-over at every graphics level, at night in the rain (the
/// night lights on, the day cycle running where the level runs it, the rain carried by the camera), drawn uncapped
/// beside the window's empty-frame rate: each level flies the whole round, sampled at evenly spaced moments; a
/// level's figure is all frames over all the time they took, and its slowest moment is printed too.
/// </summary>
public static class CityBenchmark
{
    private const string WorldScene = "world-city";
    private const string LobbyScene = "lobby";
    private static readonly string[] NightLightNames = ["StreetLights", "NightWindows"];
    private const int Samples = 16;
    private const int WarmUpFrames = 15;
    private const int FramesPerSample = 60;

    private const double BudgetLoadMilliseconds = 1000;
    private const float BudgetFps = 60f;

    public static int Run()
    {
        // As the game does when it starts: the city is generated and its faces made while the window opens.
        CityBuilder.WarmUp();
        if (DisplayCheck.Current() is { Usable: false } display)
        {
            Console.WriteLine($"city: the window figures are skipped, {display.Message}");
            MeasureHeadless();
            return 2;
        }

        using var window = new RaylibWindow("Hauler city benchmark", 1280, 720, fullscreen: false, placementFile: null);
        using var backend = new RaylibRenderBackend();
        Print("city-empty-frame-fps", EmptyFrame.Rate(window));
        Load(window, new RenderSystem(backend), AutoGraphics.Default, LobbyScene);
        var (firstLoad, _) = Load(window, new RenderSystem(backend), AutoGraphics.Default, WorldScene);
        Print("city-load-ms", firstLoad);
        var (reload, _) = Load(window, new RenderSystem(backend), AutoGraphics.Default, WorldScene);
        Print("city-reload-ms", reload);
        var (tourLoad, _) = Load(window, new RenderSystem(backend), AutoGraphics.Default, CityTourScene.Name);
        Print("city-tour-load-ms", tourLoad);
        var headless = MeasureHeadless();

        var fpsAtDefault = 0f;
        for (var level = AutoGraphics.Lowest; level <= AutoGraphics.Highest; level++)
        {
            var render = new RenderSystem(backend);
            var (_, tour) = Load(window, render, level, CityTourScene.Name);
            NightInTheRain();
            var (fps, slowest, drawCalls) = Fly(tour, render);
            var name = level < 0 ? "minus1" : level.ToString(CultureInfo.InvariantCulture);
            Print($"city-fps-quality{name}", fps);
            Print($"city-fps-quality{name}-slowest", slowest);
            Print($"city-draw-calls-quality{name}-most", drawCalls);
            if (level == AutoGraphics.Default)
            {
                fpsAtDefault = fps;
            }
        }

        return firstLoad < BudgetLoadMilliseconds && headless < BudgetLoadMilliseconds && fpsAtDefault >= BudgetFps ? 0 : 1;
    }

    /// <summary>Loads a scene at a graphics level in a fresh process state; the time runs to the end of its first frame.</summary>
    private static (double Milliseconds, GameHost Host) Load(IWindowBackend window, RenderSystem render, int level, string scene)
    {
        var runtime = Runtime.StartNew();
        runtime.AddSystem(render);
        GameSaver.CShadows = level;
        CityTourScene.Register(runtime);
        runtime.Scenes.Register(WorldScene, BuildWorldCity);
        runtime.Scenes.Register(LobbyScene, BuildLobby);
        var host = new GameHost(runtime, window);
        var start = Stopwatch.GetTimestamp();
        runtime.Scenes.Load(scene);
        host.Run(2);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, host);
    }

    /// <summary>The heaviest weather to fly through: the city's night lights on, its day cycle running, rain falling round the camera.</summary>
    internal static void NightInTheRain()
    {
        var city = SceneObject.FindComponent<CityDetailCuller>()!.SceneObject;
        var lights = new List<SceneObject>();
        foreach (var name in NightLightNames)
        {
            var switched = city.Transform.Find(name)!.SceneObject;
            switched.SetActive(true);
            lights.Add(switched);
        }

        new SceneObject("Environment").AddComponent<DayNightCycle>(c => c.lightsGOList.AddRange(lights));
        EnvironmentPart.Rain(Camera.Main!.SceneObject).SetActive(true);
    }

    /// <summary>The city as the world opens it: a camera where the truck stands at the first mission, looking along the lane.</summary>
    private static void BuildWorldCity()
    {
        var city = WorldCity.Build();
        var spot = city.MissionSpots[0].Transform;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = spot.Position - (spot.Forward * 9f) + new Vector3(0f, 4f, 0f);
        camera.Transform.LookAt(spot.Position + (spot.Forward * 20f));
        camera.AddComponent<Camera>(c => c.FarClip = AutoGraphics.FarClipOf(AutoGraphics.Default));
    }

    /// <summary>A camera, a lit box standing on a collider: what any scene before the world has already run.</summary>
    private static void BuildLobby()
    {
        new SceneObject("Directional Light").AddComponent<DirectionalLight>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        camera.AddComponent<Camera>();
        var box = new SceneObject("Box");
        box.AddComponent<BoxCollider>();
        box.AddComponent<MeshRenderer>(r => r.Mesh = Hauler.Content.Art.Shapes.Cube);
    }

    private static double MeasureHeadless()
    {
        using var fixedWindow = new FixedStepWindow();
        var (milliseconds, host) = Load(fixedWindow, new RenderSystem(), AutoGraphics.Default, WorldScene);
        Print("city-load-ms-headless", milliseconds);
        Print("city-static-bodies", host.Runtime.GetSystem<PhysicsWorld>().StaticBodyCount);
        return milliseconds;
    }

    private static (float Fps, float Slowest, int DrawCalls) Fly(GameHost host, RenderSystem render)
    {
        var flight = SceneObject.FindComponent<CityTourFlight>()!;
        var round = flight.path!.Duration;
        var frames = 0;
        var seconds = 0.0;
        var slowest = float.MaxValue;
        var mostCalls = 0;
        for (var i = 0; i < Samples; i++)
        {
            flight.Seek(round * i / Samples);
            host.Run(WarmUpFrames);
            var start = Stopwatch.GetTimestamp();
            for (var f = 0; f < FramesPerSample; f++)
            {
                host.RunFrame();
                mostCalls = Math.Max(mostCalls, render.DrawCalls);
            }

            var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
            frames += FramesPerSample;
            seconds += elapsed;
            slowest = MathF.Min(slowest, (float)(FramesPerSample / elapsed));
        }

        return ((float)(frames / seconds), slowest, mostCalls);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.0}"));

    private static void Print(string name, int value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));
}
