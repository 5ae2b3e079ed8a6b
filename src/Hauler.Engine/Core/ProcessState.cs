using System.Reflection;

namespace Hauler.Engine.Core;

/// <summary>One entry point that makes the process look freshly started: a new runtime and reset statics.</summary>
public static class ProcessState
{
    private static readonly List<Assembly> Tracked = [typeof(ProcessState).Assembly];
    private static readonly List<MethodInfo> ResetMethods = [];
    private static bool resetMethodsFound;

    /// <summary>Adds an assembly whose <see cref="ProcessResetAttribute"/> methods take part in resets.</summary>
    public static void Track(Assembly assembly)
    {
        if (Tracked.Contains(assembly))
        {
            return;
        }

        Tracked.Add(assembly);
        resetMethodsFound = false;
    }

    /// <summary>Replaces the runtime with a fresh one and resets every tracked static.</summary>
    public static Runtime Reset()
    {
        FindResetMethods();
        foreach (var method in ResetMethods)
        {
            method.Invoke(null, null);
        }

        return Runtime.StartNew();
    }

    private static void FindResetMethods()
    {
        if (resetMethodsFound)
        {
            return;
        }

        ResetMethods.Clear();
        foreach (var assembly in Tracked)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.GetCustomAttribute<ProcessResetAttribute>() is null)
                    {
                        continue;
                    }

                    if (method.GetParameters().Length != 0)
                    {
                        throw new InvalidOperationException($"{type.FullName}.{method.Name}: a process reset method takes no parameters.");
                    }

                    ResetMethods.Add(method);
                }
            }
        }

        resetMethodsFound = true;
    }
}
