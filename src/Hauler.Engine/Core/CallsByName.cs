using System.Collections.Concurrent;

namespace Hauler.Engine.Core;

/// <summary>
/// The table calls by method name resolve from: every assembly with components adds the methods its code names
/// with <c>nameof</c> in a call by name, from a table made at build time, when it loads. No reflection is
/// needed, so a trimmed game keeps every target.
/// </summary>
public static class CallsByName
{
    private static readonly ConcurrentDictionary<(Type Type, string Method), Action<Component>> Table = new();

    /// <summary>Adds the parameterless method <paramref name="methodName"/> of <paramref name="type"/>, called through <paramref name="call"/>.</summary>
    public static void Add(Type type, string methodName, Action<Component> call) => Table[(type, methodName)] = call;

    /// <summary>The call of the method of that name on the type or the nearest base type that has one; null when none does.</summary>
    internal static Action<Component>? Find(Type type, string methodName)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            if (Table.TryGetValue((current, methodName), out var call))
            {
                return call;
            }
        }

        return null;
    }
}
