using Hauler.Content;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Storage;

namespace Hauler.Testing;

/// <summary>
/// The game's frame loop with no window: a fresh process state, a fixed real time per frame, hooks that throw
/// into the test. Register scenes, load one, step frames, read the clock.
/// </summary>
public sealed class HeadlessHost
{
    private readonly GameHost host;

    private HeadlessHost(float frameSeconds)
    {
        GameContent.TrackProcessState();
        Runtime = ProcessState.Reset();
        Runtime.Lifecycle.RethrowHookExceptions = true;
        host = new GameHost(Runtime, new FixedStepWindow(frameSeconds));
    }

    /// <summary>The runtime under test.</summary>
    public Runtime Runtime { get; }

    /// <summary>The in-memory settings store the runtime starts with.</summary>
    public MemorySettingsStore Settings => (MemorySettingsStore)Runtime.Settings;

    /// <summary>The runtime's clock.</summary>
    public FrameClock Clock => Runtime.Clock;

    /// <summary>The real seconds every frame lasts.</summary>
    public float FrameSeconds => ((FixedStepWindow)host.Window).FrameSeconds;

    /// <summary>The world's time scale.</summary>
    public float TimeScale
    {
        get => Runtime.Clock.TimeScale;
        set => Runtime.Clock.TimeScale = value;
    }

    /// <summary>Starts from a fresh process state; every frame lasts the given real seconds.</summary>
    public static HeadlessHost Create(float frameSeconds = 1f / 60f) => new(frameSeconds);

    /// <summary>Registers a scene builder.</summary>
    public HeadlessHost Register(string scene, Action build)
    {
        Runtime.Scenes.Register(scene, build);
        return this;
    }

    /// <summary>Loads a scene at once, as the end of a frame would.</summary>
    public HeadlessHost Load(string scene)
    {
        Runtime.Scenes.Load(scene);
        Runtime.Scenes.LoadRequested();
        return this;
    }

    /// <summary>Runs a number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Runs frames until at least the given real seconds have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            host.RunFrame();
        }

        return condition();
    }
}
