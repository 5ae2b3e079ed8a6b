namespace Hauler.Engine.Core;

/// <summary>
/// A service that takes part in the frame (input, physics, tweens, rendering). Systems are created once per
/// runtime through <see cref="Runtime.GetSystem{T}"/> and run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The runtime this system belongs to.</summary>
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Position among the systems in every phase; lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>Called once, right after the system joined its runtime.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Frame phase 1: poll devices and route pointer events.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>Frame phase 2, once per fixed step, after the every-physics-step hooks.</summary>
    protected internal virtual void OnFixedStep(float stepSeconds) { }

    /// <summary>Frame phase 5, after calls by name and routines: tweens and delayed calls.</summary>
    protected internal virtual void OnTick() { }

    /// <summary>Frame phase 7: draw, or compute visibility when headless.</summary>
    protected internal virtual void OnRender() { }

    /// <summary>Called when an object is destroyed, after its destroyed hooks ran.</summary>
    protected internal virtual void OnObjectDestroyed(SceneObject sceneObject) { }

    /// <summary>Called right before the current scene's objects are dropped for a scene load.</summary>
    protected internal virtual void OnSceneUnloading() { }
}
