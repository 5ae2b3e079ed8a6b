using Hauler.Engine.Core;

namespace Hauler.Engine.Physics;

/// <summary>
/// Raises collision and trigger hooks on every running component of an object that has them, guarded like
/// every other hook, without allocating: the argument lives in a field read by delegates made once.
/// </summary>
internal sealed class HookDispatcher
{
    private readonly List<Component> buffer = [];
    private readonly Action<Component> entered;
    private readonly Action<Component> stay;
    private readonly Action<Component> trigger;
    private Collision collision = null!;
    private Collider other = null!;

    public HookDispatcher()
    {
        entered = c => ((ICollisionHooks)c).OnCollisionEntered(collision);
        stay = c => ((ICollisionHooks)c).OnCollisionStay(collision);
        trigger = c => ((ICollisionHooks)c).OnTriggerEntered(other);
    }

    public void CollisionEntered(Collider self, Collision value)
    {
        collision = value;
        RunOnObjects(self, entered);
    }

    public void CollisionStay(Collider self, Collision value)
    {
        collision = value;
        RunOnObjects(self, stay);
    }

    public void TriggerEntered(Collider self, Collider value)
    {
        other = value;
        RunOnObjects(self, trigger);
    }

    /// <summary>The collider's own object hears it, and the object of its rigid body when that is another one.</summary>
    private void RunOnObjects(Collider self, Action<Component> hook)
    {
        var own = self.SceneObject;
        var bodyObject = self.BodyObject;
        Run(own, hook);
        if (!ReferenceEquals(bodyObject, own))
        {
            Run(bodyObject, hook);
        }
    }

    private void Run(SceneObject target, Action<Component> hook)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        buffer.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            buffer.Add(components[i]);
        }

        var lifecycle = target.Runtime.Lifecycle;
        for (var i = 0; i < buffer.Count; i++)
        {
            var component = buffer[i];
            if (component is ICollisionHooks && component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                lifecycle.Guard(hook, component);
            }
        }

        buffer.Clear();
    }
}
