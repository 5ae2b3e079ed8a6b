using System.Diagnostics;
using Hauler.Content;
using Hauler.Content.Fonts;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Game.Scripts.Core;
using Hauler.Raylib;

namespace Hauler.Benchmarks;

/// <summary>
/// The game in a window played by the autopilot from a new game, at a graphics level and render scale, at night in the rain: every
/// frame of the world is timed (a frame that loads a scene is the load's, not the drive's), as is the first load
/// of the world, from the frame that asks for it to the end of the world's first frame.
/// </summary>
internal sealed class PlaySession
{
    private const int TriesBeforeSkipping = 6;
    private const double SettleSeconds = 5.0;

    private readonly Runtime runtime;
    private readonly GameHost host;

    public PlaySession(RaylibWindow window, RaylibRenderBackend backend, int level, int renderScale = DesktopSettings.MaxRenderScale)
    {
        runtime = Runtime.StartNew();
        runtime.Display = window;
        runtime.Scenes.CollectOnLoad = true;
        GameSaver.CShadows = level;
        GameSaver.autoGraphics = true;
        DesktopSettings.VSync = false;
        DesktopSettings.FrameCap = 0;
        DesktopSettings.RenderScale = renderScale;
        var (_, render) = AutopilotSetup.Connect(runtime, backend, TriesBeforeSkipping);
        InterfaceFont.Connect(runtime, render);
        DesktopSettings.Apply();
        window.Uncap();
        runtime.Scenes.Loaded += scene =>
        {
            if (scene == LevelLoader.WorldScene)
            {
                PlayWeather.RainOnly();
            }
        };
        host = new GameHost(runtime, window);
        runtime.Scenes.Load(GameContent.StartScene);
    }

    /// <summary>The world's frames so far.</summary>
    public FramePacing Pacing { get; } = new(SettleSeconds);

    /// <summary>Milliseconds of the first world load; 0 until the world has had its first frame.</summary>
    public double WorldLoadMilliseconds { get; private set; }

    /// <summary>Real seconds since the session started.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long worldLoadStart;
    private bool nightFalls;

    /// <summary>Plays frames until <paramref name="done"/> says so or the window closes.</summary>
    public void PlayUntil(Func<PlaySession, bool> done)
    {
        while (!done(this) && !host.Window.CloseRequested && !runtime.QuitRequested)
        {
            var loading = runtime.Scenes.Requested is not null;
            var wasWorld = runtime.Scenes.Current == LevelLoader.WorldScene;
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            var inWorld = runtime.Scenes.Current == LevelLoader.WorldScene;
            if (!wasWorld && inWorld && worldLoadStart == 0)
            {
                worldLoadStart = start;
            }
            else if (wasWorld && inWorld && worldLoadStart != 0 && WorldLoadMilliseconds == 0)
            {
                WorldLoadMilliseconds = Stopwatch.GetElapsedTime(worldLoadStart).TotalMilliseconds;
            }

            if (nightFalls && inWorld)
            {
                nightFalls = false;
                PlayWeather.Night();
            }

            nightFalls |= !wasWorld && inWorld;
            if (wasWorld && inWorld && !loading)
            {
                Pacing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    /// <summary>The resident size of this process in megabytes.</summary>
    public static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
