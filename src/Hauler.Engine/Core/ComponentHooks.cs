/*
 * Checks by reflection which of three hooks a component type overrides and keeps one shared result
 * per type. Lifecycle stores that result on the component in Attach and reads it when choosing
 * which hook lists to join.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hauler.Engine.Core;

/// <summary>Which hooks a component type overrides, found once per type so idle hooks cost nothing.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Known = new();

    private ComponentHooks(Type type)
    {
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasAfterFrame = Overrides(type, nameof(Component.OnAfterFrame));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
    }

    public bool HasFrame { get; }

    public bool HasAfterFrame { get; }

    public bool HasPhysicsStep { get; }

    public static ComponentHooks For(Type type) => Known.GetOrAdd(type, static t => new ComponentHooks(t));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived version, so DeclaringType is Component only when no
        // class below it overrides the hook.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
