using Hauler.Engine.Platform;
using Hauler.Engine.Storage;

namespace Hauler.Engine.Core;

/// <summary>
/// Everything one run of the game holds: the scene's objects, the clock, calls by name, routines, scenes,
/// resources, the seeded random and the engine systems. The current runtime belongs to the host that runs it, not
/// to the process, so two hosts can run side by side in one process.
/// </summary>
public sealed class Runtime
{
    // Async-local rather than thread-static: it follows the flow of a host's work across awaits and into the tasks
    // and threads it starts, and a thread pool thread that picks up another flow's work never sees a stale one.
    private static readonly AsyncLocal<Runtime?> current = new();
    // Replaced, never changed in place: a system attached while a phase runs (an interface made from a tween
    // callback) joins from the next phase on without disturbing the loop in progress.
    private EngineSystem[] systems = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];
    private readonly Dictionary<Type, object> runState = [];
    private readonly Dictionary<Type, object> sceneState = [];

    private Runtime()
    {
        Clock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Calls = new CallScheduler(Lifecycle, Clock);
        Routines = new RoutineRunner(Clock, Lifecycle);
        Scenes = new SceneCatalog(this);
    }

    /// <summary>The runtime of the host running in this flow of work; one is made on first use.</summary>
    public static Runtime Current => current.Value ?? StartNew();

    /// <summary>The clock.</summary>
    public FrameClock Clock { get; }

    /// <summary>The scene's objects and the hook runner.</summary>
    public Lifecycle Lifecycle { get; }

    /// <summary>The registered scenes and scene loading.</summary>
    public SceneCatalog Scenes { get; }

    /// <summary>Things loadable by name.</summary>
    public Resources Resources { get; } = new();

    /// <summary>The player's settings and progress; in memory until the host hands in the real store.</summary>
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    /// <summary>The device's language; the host reads it from the system, tests set it.</summary>
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <summary>Opens web addresses in the player's browser; none in headless runs, where nothing is opened.</summary>
    public ExternalAddress? AddressOpener { get; set; }

    /// <summary>The window's modes; a stand-in that keeps them until the host hands in the real window.</summary>
    public IDisplayModes Display { get; set; } = new HeadlessDisplay();

    /// <summary>
    /// True while the run is being recorded or is a recording played back: what the game does must follow from the
    /// devices' recorded state alone, so nothing else the live window says (its focus) may change it.
    /// </summary>
    public bool RecordedRun { get; set; }

    /// <summary>True once the game asked to end the run; the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The seeded random every game system draws from.</summary>
    public SeededRandom Random { get; } = new(1);

    internal CallScheduler Calls { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Number of pending calls by name (for diagnostics and tests).</summary>
    public int PendingCallCount => Calls.PendingCount;

    /// <summary>Number of running routines (for diagnostics and tests).</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>Makes a fresh runtime current in this flow of work, as at the start of a run.</summary>
    public static Runtime StartNew()
    {
        var runtime = new Runtime();
        current.Value = runtime;
        return runtime;
    }

    /// <summary>
    /// Makes this runtime current in this flow of work until the returned scope ends, then the one before again;
    /// a host wraps each of its frames and operations in one.
    /// </summary>
    public RuntimeScope MakeCurrent()
    {
        var previous = current.Value;
        if (previous != this)
        {
            current.Value = this;
        }

        return new RuntimeScope(previous, this);
    }

    internal static void Restore(Runtime? previous) => current.Value = previous;

    /// <summary>The state object of the given kind kept for this whole run, made on first use.</summary>
    public T RunState<T>() where T : class, new() => StateOf<T>(runState);

    /// <summary>The state object of the given kind kept while the current scene stays loaded, made on first use.</summary>
    public T SceneState<T>() where T : class, new() => StateOf<T>(sceneState);

    private static T StateOf<T>(Dictionary<Type, object> states) where T : class, new()
    {
        if (states.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var state = new T();
        states.Add(typeof(T), state);
        return state;
    }

    /// <summary>The system of the given kind, created and attached on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var system = new T { Runtime = this };
        AddSystem(system);
        return system;
    }

    /// <summary>Attaches a system made elsewhere (a backend-bound one); a second of the same kind is refused.</summary>
    public void AddSystem(EngineSystem system)
    {
        if (!systemsByType.TryAdd(system.GetType(), system))
        {
            throw new InvalidOperationException($"A {system.GetType().Name} is already attached.");
        }

        system.Runtime = this;
        var index = Array.FindIndex(systems, s => s.Order > system.Order);
        systems = [.. systems[..(index < 0 ? systems.Length : index)], system, .. systems[(index < 0 ? systems.Length : index)..]];
        system.OnAttached();
    }

    /// <summary>The attached system of the given kind, or null.</summary>
    public T? FindSystem<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    /// <summary>Runs one frame of the given real length, in the engine's frame order.</summary>
    public void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);

        foreach (var system in systems)
        {
            system.OnInput();
        }

        for (var steps = 0; Clock.TakeStep(steps); steps++)
        {
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunPhysicsStepHooks();
                foreach (var system in systems)
                {
                    system.OnFixedStep(FrameClock.FixedStep);
                }
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        Lifecycle.RunFirstFrameHooks();
        Lifecycle.RunFrameHooks();
        Calls.RunDue();
        Routines.RunDue();
        foreach (var system in systems)
        {
            system.OnTick();
        }

        Lifecycle.RunAfterFrameHooks();
        foreach (var system in systems)
        {
            system.OnRender();
        }

        Lifecycle.FlushDestruction();
        Scenes.LoadRequested();
    }

    /// <summary>
    /// Cancels the pending calls by name of the current scene's objects (those of objects kept across scene loads
    /// go on): once a scene starts to unload, none of its calls may run under the loading screen.
    /// </summary>
    public void CancelSceneCalls() => Calls.CancelSceneCalls();

    internal void UnloadScene()
    {
        foreach (var system in systems)
        {
            system.OnSceneUnloading();
        }

        Lifecycle.DestroyScene();
        sceneState.Clear();
    }

    internal void NotifyDestroyed(SceneObject sceneObject)
    {
        foreach (var system in systems)
        {
            system.OnObjectDestroyed(sceneObject);
        }
    }
}
