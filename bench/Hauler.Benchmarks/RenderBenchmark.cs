/*
 * Times how fast scenes are drawn in a real window and turns the box figures into an exit code.
 * Run opens one window and one render backend and hands both to each measurement in turn.
 * MeasureBoxes and MeasureScene each start a new runtime with its own render system and quality,
 * load one scene and pass a host to Measure, which does the timing. Only the two box rates decide
 * the result; the test scene, draw call and empty-frame figures are just printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Showcase;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Rendering;
using Hauler.Raylib;

namespace Hauler.Benchmarks;

/// <summary>
/// Frames a second at 1280 × 720 in a real window: 3,000 static boxes merged and the same boxes drawn one
/// by one (shadows, post-processing and anti-aliasing off, so the numbers measure the draw calls), then the
/// render test scene at full quality and with each costly feature off. Each figure is the median of three
/// windows of 200 frames, drawn uncapped (no vsync, no frame cap) beside the empty-frame rate of the same window.
/// </summary>
public static class RenderBenchmark
{
    private const int WarmUpFrames = 60;
    private const int FramesPerWindow = 200;
    /// <summary>
    /// Kept odd so that the sorted rates have one middle entry: 3 / 2 gives index 1.
    /// </summary>
    private const int Windows = 3;

    private static readonly RenderQuality Plain = RenderQuality.Default with
    {
        AntiAliasing = 0,
        Shadows = ShadowQuality.Disabled,
        PostProcessing = false,
    };

    private const float BudgetBatchedFps = 90f;

    public static int Run()
    {
        // Runs before the window is opened. Only a display reported as unusable stops the run,
        // with 2, which stays distinct from 0 for within budget and 1 for over it.
        if (DisplayCheck.Current() is { Usable: false } display)
        {
            Console.WriteLine($"render: skipped, {display.Message}");
            return 2;
        }

        // Disposal runs in reverse order, so the backend goes before the window.
        using var window = new RaylibWindow("Hauler render benchmark", 1280, 720, fullscreen: false, placementFile: null);
        using var backend = new RaylibRenderBackend();
        var emptyFps = EmptyFrame.Rate(window);
        var (batchedFps, batchedCalls) = MeasureBoxes(window, backend, batched: true);
        var (unbatchedFps, unbatchedCalls) = MeasureBoxes(window, backend, batched: false);
        var full = MeasureScene(window, backend, RenderQuality.Default);
        var noShadows = MeasureScene(window, backend, RenderQuality.Default with { Shadows = ShadowQuality.Disabled });
        // Anti-aliasing goes off together with post-processing here, so the no-post figure shows
        // the gain of both.
        var noPost = MeasureScene(window, backend, RenderQuality.Default with { AntiAliasing = 0, PostProcessing = false });
        var plain = MeasureScene(window, backend, Plain);
        Print("render-draw-calls-unbatched", unbatchedCalls);
        Print("render-scene-fps-full-quality", full);
        Print("render-scene-fps-no-shadows", noShadows);
        Print("render-scene-fps-no-post", noPost);
        Print("render-scene-fps-plain", plain);
        Print("render-fps-batched", batchedFps);
        Print("render-fps-unbatched", unbatchedFps);
        Print("render-draw-calls", batchedCalls);
        Print("render-empty-frame-fps", emptyFps);
        // Both conditions must hold: 100 batched against 60 unbatched clears the floor of 90 but
        // returns 1, as 100 is less than twice 60.
        return batchedFps >= BudgetBatchedFps && batchedFps >= 2f * unbatchedFps ? 0 : 1;
    }

    private static (float Fps, int DrawCalls) MeasureBoxes(RaylibWindow window, RaylibRenderBackend backend, bool batched)
    {
        var runtime = Runtime.StartNew();
        var render = new RenderSystem(backend) { Quality = Plain };
        runtime.AddSystem(render);
        runtime.Scenes.Register("boxes", () => BuildBoxes(batched));
        runtime.Scenes.Load("boxes");
        var fps = Measure(new GameHost(runtime, window));
        return (fps, render.DrawCalls);
    }

    private static float MeasureScene(RaylibWindow window, RaylibRenderBackend backend, RenderQuality quality)
    {
        var runtime = Runtime.StartNew();
        runtime.AddSystem(new RenderSystem(backend) { Quality = quality });
        RenderTestScene.Register(runtime);
        runtime.Scenes.Load(RenderTestScene.Name);
        return Measure(new GameHost(runtime, window));
    }

    /// <summary>The median of three windows of frames, so that a burst of other work on the machine counts once at most.</summary>
    private static float Measure(GameHost host)
    {
        // These frames are left out of the timing, so start-up work does not lower the first
        // window's rate.
        host.Run(WarmUpFrames);
        var rates = new float[Windows];
        for (var i = 0; i < Windows; i++)
        {
            var watch = Stopwatch.StartNew();
            host.Run(FramesPerWindow);
            // 200 frames in 2 seconds give 100 frames a second.
            rates[i] = FramesPerWindow / (float)watch.Elapsed.TotalSeconds;
        }

        Array.Sort(rates);
        var fps = rates[Windows / 2];
        // Swaps the measured scene for one that builds nothing and runs a frame of it, after the
        // last rate is taken.
        host.Runtime.Scenes.Register("empty", static () => { });
        host.Runtime.Scenes.Load("empty");
        host.Run(1);
        return fps;
    }

    /// <summary>3,000 boxes of varied size and colour on a 60 × 50 grid, seen from above one corner.</summary>
    private static void BuildBoxes(bool batched)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        // Stands on the centre line, 64 units in front of the nearest row at z = -196. The
        // farthest box centres are about 530 units away, well inside the far clip of 900.
        camera.Transform.Position = new Vector3(0f, 120f, -260f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 40f));
        camera.AddComponent<Camera>(c => c.FarClip = 900f);
        // The fixed seed gives the batched and unbatched runs the same boxes. Adding or reordering
        // draws below changes the scene, and so the figures.
        var random = new SeededRandom(3);
        var materials = new Material[12];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(new Color(random.Range(0.3f, 1f), random.Range(0.3f, 1f), random.Range(0.3f, 1f)));
        }

        for (var i = 0; i < 3000; i++)
        {
            // Columns run from -236 to 236 and rows from -196 to 196, centred on the origin: box
            // 61 is column 1, row 1, at (-228, -188).
            var x = ((i % 60) - 29.5f) * 8f;
            var z = ((i / 60) - 24.5f) * 8f;
            var height = random.Range(2f, 14f);
            var box = new SceneObject($"Box {i}");
            box.Transform.Position = new Vector3(x, height * 0.5f, z);
            box.Transform.LocalScale = new Vector3(random.Range(3f, 6f), height, random.Range(3f, 6f));
            var material = materials[random.Range(0, materials.Length)];
            box.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Shapes.Cube;
                r.Material = material;
                // The only difference between the two box runs.
                r.IsStatic = batched;
            });
        }
    }

    private static void Print(string name, float value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.0}"));

    /// <summary>
    /// Draw calls are ints and bind to this overload, so they print without a decimal.
    /// </summary>
    private static void Print(string name, int value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));
}
