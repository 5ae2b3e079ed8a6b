namespace Hauler.Engine.Core;

/// <summary>Scenes as named builders; a requested load happens at the end of the frame.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    private string? requested;

    internal SceneCatalog(Runtime runtime) => this.runtime = runtime;

    /// <summary>Raised after a scene has been built and brought to life, with the scene's name.</summary>
    public event Action<string>? Loaded;

    /// <summary>The name of the scene loaded last, or empty before the first load.</summary>
    public string Current { get; private set; } = "";

    /// <summary>
    /// When set, the scene that left is collected as soon as the next one is built, and the memory it held handed
    /// back: the load's frame stalls anyway, and otherwise each old world waits as garbage for a collection that may
    /// come much later, so that a long session grows by a world at every scene change. The game in a window sets it.
    /// </summary>
    public bool CollectOnLoad { get; set; }

    /// <summary>The scene waiting to be loaded at the end of this frame, if any.</summary>
    public string? Requested => requested;

    /// <summary>Registers a scene builder under its name.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    /// <summary>The names of the registered scenes, in the order they were registered.</summary>
    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new KeyNotFoundException($"No scene is registered under the name '{name}'.");
        }

        requested = name;
    }

    /// <summary>Replaces the current scene at once; the frame loop uses this at the end of a frame.</summary>
    internal void LoadRequested()
    {
        if (requested is null)
        {
            return;
        }

        var name = requested;
        requested = null;
        runtime.UnloadScene();
        var lifecycle = runtime.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            builders[name]();
        }
        finally
        {
            lifecycle.EndBuild();
        }

        Current = name;
        if (CollectOnLoad)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        Loaded?.Invoke(name);
    }
}
