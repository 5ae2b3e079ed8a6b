using System.Collections.Concurrent;

namespace Hauler.Engine.Core;

/// <summary>Turns a component method name into its call once per type and name, from <see cref="CallsByName"/>; a missing method throws.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> Resolved = new();

    public static Action<Component> Resolve(Type type, string methodName) =>
        Resolved.GetOrAdd((type, methodName), static key => Create(key.Item1, key.Item2));

    private static Action<Component> Create(Type type, string methodName) =>
        CallsByName.Find(type, methodName)
        ?? throw new MissingMethodException($"{type.Name} has no parameterless void method '{methodName}' to call by name (a call by name gives the method as nameof(Method)).");
}
