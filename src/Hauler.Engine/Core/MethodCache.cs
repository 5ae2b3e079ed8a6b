/*
 * Lets a component method be called by name without repeating the reflection. Resolve returns the
 * stored delegate or has Create search the class chain, and Wrap adapts the typed delegate to one
 * that takes any Component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hauler.Engine.Core;

/// <summary>Turns a component method name into a delegate once per type and name; a missing method throws.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> Resolved = new();
    private static readonly MethodInfo WrapMethod = typeof(MethodCache).GetMethod(nameof(Wrap), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static Action<Component> Resolve(Type type, string methodName) =>
        Resolved.GetOrAdd((type, methodName), static key => Create(key.Item1, key.Item2));

    private static Action<Component> Create(Type type, string methodName)
    {
        // Climbs one class at a time with DeclaredOnly, because a lookup on the derived type does
        // not return private methods of its base classes. The most derived match wins.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var method = current.GetMethod(
                methodName,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                // Built without a target, so the instance becomes the argument and one delegate
                // serves all components of the type.
                var open = method.CreateDelegate(typeof(Action<>).MakeGenericType(current));
                return (Action<Component>)WrapMethod.MakeGenericMethod(current).Invoke(null, [open])!;
            }
        }

        // GetOrAdd stores nothing when this throws, so a missing name is searched for again on the
        // next call.
        throw new MissingMethodException($"{type.Name} has no parameterless void method '{methodName}' to call by name.");
    }

    private static Action<Component> Wrap<T>(Action<T> open) where T : Component => component => open((T)component);
}
