using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hauler.Engine.Core;

/// <summary>
/// One entry point that makes the process look freshly started: a new runtime and reset statics. Each tracked
/// assembly's <see cref="ProcessResetAttribute"/> methods come from a table made at build time (see
/// <see cref="CallsByName"/>), which the assembly hands over when it loads.
/// </summary>
public static class ProcessState
{
    private static readonly List<Assembly> Tracked = [typeof(ProcessState).Assembly];
    private static readonly Dictionary<Assembly, List<Action>> Resets = [];

    /// <summary>Adds an assembly whose <see cref="ProcessResetAttribute"/> methods take part in resets.</summary>
    public static void Track(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (Tracked.Contains(assembly))
        {
            return;
        }

        Tracked.Add(assembly);

        // An assembly hands over its table when its first code runs; this makes that happen now.
        RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
    }

    /// <summary>Reset methods of one assembly, one namespace's at a time; the build's tables call this as the assembly loads.</summary>
    public static void AddResets(Assembly assembly, Action[] resets)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (!Resets.TryGetValue(assembly, out var known))
        {
            Resets[assembly] = known = [];
        }

        known.AddRange(resets);
    }

    /// <summary>Replaces the runtime with a fresh one and resets every tracked static.</summary>
    public static Runtime Reset()
    {
        foreach (var assembly in Tracked)
        {
            if (Resets.TryGetValue(assembly, out var resets))
            {
                foreach (var reset in resets)
                {
                    reset();
                }
            }
        }

        return Runtime.StartNew();
    }
}
