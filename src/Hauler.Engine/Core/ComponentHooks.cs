using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Hauler.Engine.Core;

/// <summary>Which hooks a component type overrides, found once per type so idle hooks cost nothing.</summary>
internal sealed class ComponentHooks
{
    /// <summary>What a component type keeps in a trimmed game, so that its hooks can be looked up.</summary>
    public const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentHooks> Known = new();

    private ComponentHooks([DynamicallyAccessedMembers(Methods)] Type type)
    {
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasAfterFrame = Overrides(type, nameof(Component.OnAfterFrame));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
    }

    public bool HasFrame { get; }

    public bool HasAfterFrame { get; }

    public bool HasPhysicsStep { get; }

    public static ComponentHooks For(Component component)
    {
        var type = component.GetType();
        if (!Known.TryGetValue(type, out var hooks))
        {
            hooks = Known.GetOrAdd(type, new ComponentHooks(type));
        }

        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
