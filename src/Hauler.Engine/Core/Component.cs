using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hauler.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the hooks: created (once, on the first activation),
/// enabled, first frame (before the first every-frame hook), every frame, after every frame, every physics
/// step, disabled and destroyed. Collision and trigger hooks come from the physics side's hook interface.
/// </summary>
/// <remarks>A trimmed game keeps every method of every component, so the overridden hooks can be found (see ComponentHooks).</remarks>
[DynamicallyAccessedMembers(ComponentHooks.Methods)]
public abstract class Component
{
    private bool enabled = true;

    internal bool created;
    internal bool started;
    internal bool running;
    internal bool inFirstFramePending;
    internal bool destroyPending;
    internal List<Routine>? routines;
    internal ComponentHooks hooks = null!;
    internal int frameSlot = -1;
    internal int afterFrameSlot = -1;
    internal int physicsSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component wants to run; it runs while this is set and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject?.Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True while the component is enabled on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => running;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Runs once, when the object is first active with this component on it.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Runs each time the component starts running.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs once, before the first every-frame hook.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs every frame.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs every frame after the every-frame hooks, calls, routines and tweens.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>Runs before every physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs each time the component stops running.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.Runtime.Lifecycle.MarkForDestruction(this);

    /// <summary>Calls the named method of this component once, after a delay in world seconds.</summary>
    public void CallLater(string methodName, float delay) =>
        SceneObject.Runtime.Calls.Schedule(this, methodName, delay, period: 0f, repeating: false);

    /// <summary>Calls the named method after a first delay, then every period, in world seconds.</summary>
    public void CallRepeating(string methodName, float firstDelay, float period) =>
        SceneObject.Runtime.Calls.Schedule(this, methodName, firstDelay, period, repeating: true);

    /// <summary>Cancels every pending call of the named method on this component.</summary>
    public void CancelCall(string methodName) => SceneObject.Runtime.Calls.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelCalls() => SceneObject.Runtime.Calls.Cancel(this, null);

    /// <summary>True while a call of the named method is pending on this component.</summary>
    public bool IsCallPending(string methodName) => SceneObject.Runtime.Calls.IsPending(this, methodName);

    /// <summary>
    /// Starts a timed routine, running it at once up to its first wait. It stops when it ends or when the
    /// object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Runtime.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopRoutines() => RoutineRunner.StopAll(this);

    /// <summary>The first component of the given kind on this object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of the given kind on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
}
