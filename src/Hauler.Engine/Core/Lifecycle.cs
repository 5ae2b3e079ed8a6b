/*
 * Takes components from creation to destruction and holds the lists that decide who gets the
 * repeated hooks. Objects enter through Register and components through Attach; Refresh then
 * compares what a component's flags ask for with its running flag and runs the created, enabled or
 * disabled hook. A component that starts running first waits for RunFirstFrameHooks and joins the
 * hook lists after that. MarkForDestruction queues work for FlushDestruction, while DestroyScene
 * destroys at once. During a build, objects are registered but not live, so Refresh does nothing
 * for them until the outermost EndBuild.
 */
namespace Hauler.Engine.Core;

/// <summary>
/// Keeps the scene's objects and runs the component hooks in frame order: creation and activation, first
/// frame, every frame, after every frame, every physics step, and deferred destruction.
/// </summary>
public sealed class Lifecycle
{
    private static readonly Action<Component> CallFrame = static c => c.OnFrame();
    private static readonly Action<Component> CallAfterFrame = static c => c.OnAfterFrame();
    private static readonly Action<Component> CallPhysicsStep = static c => c.OnPhysicsStep();

    private readonly Runtime runtime;
    private readonly List<SceneObject> roots = [];
    /// <summary>
    /// Each list keeps a component's position in a field of the component itself, -1 when it is not
    /// listed, so adding and removing need no search.
    /// </summary>
    private readonly HookList frameHooks = new(static c => c.frameSlot, static (c, s) => c.frameSlot = s);
    private readonly HookList afterFrameHooks = new(static c => c.afterFrameSlot, static (c, s) => c.afterFrameSlot = s);
    private readonly HookList physicsHooks = new(static c => c.physicsSlot, static (c, s) => c.physicsSlot = s);
    /// <summary>
    /// These two lists swap roles each round: hooks can add to the pending one while the other is
    /// being walked.
    /// </summary>
    private List<Component> firstFramePending = [];
    private List<Component> firstFrameRunning = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<SceneObject> underConstruction = [];
    private int buildDepth;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>The scene's root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while a template or scene is being built and hooks are held back.</summary>
    public bool IsBuilding => buildDepth > 0;

    /// <summary>Number of components that get the every-frame hook.</summary>
    public int FrameHookCount => frameHooks.Count;

    /// <summary>
    /// When set, an exception thrown by a hook propagates (tests); otherwise it is logged and the frame goes on,
    /// so one faulty component never stops the game.
    /// </summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>Holds every hook back until the matching <see cref="EndBuild"/>.</summary>
    public void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost one brings every object built to life in hierarchy order.</summary>
    public void EndBuild()
    {
        if (buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild.");
        }

        buildDepth--;
        if (buildDepth > 0)
        {
            return;
        }

        // Copied and cleared before any hook runs, because a hook may start a build of its own
        // that fills this list again.
        var built = underConstruction.ToArray();
        underConstruction.Clear();

        // Until they come alive, the only objects that are not live are the ones built here, so a built
        // object under a live parent (or none) heads a built tree.
        var heads = Array.FindAll(built, static o => o.Parent is not { live: false });
        // The heads had to be picked before this loop, since their test reads the live flag. All
        // objects turn live before the first hook runs, so a hook can change another built object
        // without Refresh ignoring it. With A, its child B and a separate root C built, the heads
        // are A and C, and B is reached through A.
        foreach (var sceneObject in built)
        {
            sceneObject.live = true;
        }

        foreach (var head in heads)
        {
            RefreshHierarchy(head);
        }
    }

    internal void Register(SceneObject sceneObject, SceneObject? parent)
    {
        if (buildDepth > 0)
        {
            underConstruction.Add(sceneObject);
        }
        else
        {
            sceneObject.live = true;
        }

        if (parent is null)
        {
            roots.Add(sceneObject);
            // False during a build, as the object is not live yet; RefreshHierarchy works out the
            // real value when the build ends.
            sceneObject.activeInHierarchy = sceneObject.live;
        }
        else
        {
            sceneObject.Transform.SetParentDirect(parent.Transform);
            parent.Transform.AttachChild(sceneObject.Transform);
            sceneObject.activeInHierarchy = sceneObject.live && parent.activeInHierarchy;
        }
    }

    internal void Attach(SceneObject sceneObject, Component component)
    {
        if (sceneObject.IsDestroyed)
        {
            throw new InvalidOperationException($"'{sceneObject.Name}' is destroyed; no component can be added.");
        }

        // Owner, hook table and list entry must be in place before Refresh, because it reads the
        // owner and may run hooks at once. On a live, active object the created hook has run by
        // the time this method returns.
        component.SceneObject = sceneObject;
        component.hooks = ComponentHooks.For(component);
        sceneObject.components.Add(component);
        Refresh(component);
    }

    /// <summary>
    /// Moves the object's entry between the child lists, with the scene's roots standing in for a
    /// missing parent. It does not call RefreshHierarchy, so a caller whose move changes activity
    /// has to do so.
    /// </summary>
    internal void Reparent(SceneObject sceneObject, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null)
        {
            roots.Remove(sceneObject);
        }
        else
        {
            oldParent.children.Remove(sceneObject.Transform);
        }

        if (newParent is null)
        {
            roots.Add(sceneObject);
        }
        else
        {
            newParent.AttachChild(sceneObject.Transform);
        }
    }

    internal int SiblingIndexOf(Transform transform) =>
        transform.Parent is null ? roots.IndexOf(transform.SceneObject) : transform.Parent.children.IndexOf(transform);

    /// <summary>
    /// The index counts positions after the object has been taken out. With roots A, B and C,
    /// moving A to 1 gives B, A, C, and moving it to 9 is clamped to 2 and gives B, C, A.
    /// </summary>
    internal void MoveSibling(Transform transform, int index)
    {
        if (transform.Parent is null)
        {
            roots.Remove(transform.SceneObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), transform.SceneObject);
        }
        else
        {
            var siblings = transform.Parent.children;
            siblings.Remove(transform);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), transform);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object and runs the hooks that follow from it.</summary>
    internal void RefreshHierarchy(SceneObject sceneObject)
    {
        var parent = sceneObject.Parent;
        // Reads the parent's stored value rather than walking up, so a parent must be refreshed
        // before its children; the recursion below keeps that order.
        var active = sceneObject.live && !sceneObject.IsDestroyed && sceneObject.activeSelf && (parent is null || parent.activeInHierarchy);
        var changed = active != sceneObject.activeInHierarchy;
        sceneObject.activeInHierarchy = active;
        if (changed || active)
        {
            var components = sceneObject.components;
            // Walked by index with the count read each time, because the hooks run here may add
            // components, which would break a foreach.
            for (var i = 0; i < components.Count; i++)
            {
                Refresh(components[i]);
            }
        }

        var children = sceneObject.Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshHierarchy(children[i].SceneObject);
        }
    }

    /// <summary>Brings one component's running state in line with its flags and its object.</summary>
    internal void Refresh(Component component)
    {
        // Repeating this call is harmless: hooks run only where the wanted state differs from the
        // recorded one.
        var sceneObject = component.SceneObject;
        if (component.IsDestroyed || !sceneObject.live)
        {
            return;
        }

        // Routines stop when the object goes inactive. Clearing Enabled alone does not reach this
        // call.
        if (!sceneObject.activeInHierarchy)
        {
            RoutineRunner.StopAll(component);
        }

        // Enabled is not asked here, so a disabled component on an active object still gets its
        // created hook. The flag is set before the hook so that a nested Refresh cannot run it
        // twice.
        if (!component.created && sceneObject.activeInHierarchy)
        {
            component.created = true;
            Guard(static c => c.OnCreated(), component);
        }

        // Worked out after the created hook, which may itself have disabled the component or
        // deactivated the object.
        var shouldRun = component.Enabled && sceneObject.activeInHierarchy && !component.IsDestroyed && component.created;
        if (shouldRun && !component.running)
        {
            // The flag and the lists change before the hook runs. If the enabled hook disables its
            // own component, the nested Refresh finds it running and takes it off again.
            component.running = true;
            Enlist(component);
            Guard(static c => c.OnEnabled(), component);
        }
        else if (!shouldRun && component.running)
        {
            component.running = false;
            Delist(component);
            Guard(static c => c.OnDisabled(), component);
        }
    }

    /// <summary>
    /// Called at two moments: when a component starts running, and again after its first-frame
    /// hook. Until that hook has run, the component only waits in the pending list, so no frame,
    /// after-frame or physics hook can come earlier.
    /// </summary>
    private void Enlist(Component component)
    {
        if (!component.started)
        {
            // Keeps a component that is switched off and on while waiting from being queued twice.
            if (!component.inFirstFramePending)
            {
                component.inFirstFramePending = true;
                firstFramePending.Add(component);
            }

            return;
        }

        if (component.hooks.HasFrame)
        {
            frameHooks.Add(component);
        }

        if (component.hooks.HasAfterFrame)
        {
            afterFrameHooks.Add(component);
        }

        if (component.hooks.HasPhysicsStep)
        {
            physicsHooks.Add(component);
        }
    }

    /// <summary>
    /// Removing a component that is not listed does nothing, so this also works before the first
    /// frame. Such a component stays in the pending list, where RunFirstFrameHooks passes over it
    /// if it is still not running.
    /// </summary>
    private void Delist(Component component)
    {
        frameHooks.Remove(component);
        afterFrameHooks.Remove(component);
        physicsHooks.Remove(component);
    }

    internal void RunPhysicsStepHooks() => physicsHooks.Run(CallPhysicsStep, this);

    /// <summary>
    /// Each round handles the components queued by the round before. After 64 rounds the rest stay
    /// pending for the next call, so components that keep enabling new ones cannot hold the frame
    /// forever.
    /// </summary>
    internal void RunFirstFrameHooks()
    {
        // Components enabled by a first-frame hook get theirs in the same pass, before any every-frame hook.
        for (var round = 0; round < 64 && firstFramePending.Count > 0; round++)
        {
            (firstFrameRunning, firstFramePending) = (firstFramePending, firstFrameRunning);
            foreach (var component in firstFrameRunning)
            {
                // Cleared even when the component is then skipped, so enabling it later queues it
                // again.
                component.inFirstFramePending = false;
                if (!component.running || component.started)
                {
                    continue;
                }

                // Set before the hook, so if the hook switches the component off and on, Enlist
                // goes straight to the hook lists. The call below then adds nothing, as a listed
                // component is ignored.
                component.started = true;
                Guard(static c => c.OnFirstFrame(), component);
                // If the hook disabled the component, it joins the lists when it is next enabled.
                if (component.running)
                {
                    Enlist(component);
                }
            }

            firstFrameRunning.Clear();
        }
    }

    internal void RunFrameHooks() => frameHooks.Run(CallFrame, this);

    internal void RunAfterFrameHooks() => afterFrameHooks.Run(CallAfterFrame, this);

    /// <summary>
    /// Hooks and scheduled calls both go through here. With rethrowing off, a failing hook returns
    /// like any other, so the caller's remaining steps still run.
    /// </summary>
    internal void Guard(Action<Component> hook, Component component)
    {
        if (RethrowHookExceptions)
        {
            hook(component);
            return;
        }

        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Write($"{component.GetType().Name} on '{component.SceneObject.Name}' failed: {exception}");
        }
    }

    internal void MarkForDestruction(SceneObject sceneObject)
    {
        // An object marked twice is queued once and keeps its first place in the order.
        if (sceneObject.destroyPending || sceneObject.IsDestroyed)
        {
            return;
        }

        sceneObject.destroyPending = true;
        destroyQueue.Add(sceneObject);
    }

    internal void MarkForDestruction(Component component)
    {
        if (component.destroyPending || component.IsDestroyed)
        {
            return;
        }

        component.destroyPending = true;
        componentDestroyQueue.Add(component);
    }

    /// <summary>End of frame: destroys what was marked, in the order it was marked.</summary>
    internal void FlushDestruction()
    {
        // The count is read each time, so a component marked by a hook during this loop is
        // destroyed in the same flush, and an object marked here is met by the second loop. A
        // component marked during the second loop waits for the next flush.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            DestroyNow(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    /// <summary>Destroys every root that does not survive scene loads, at once.</summary>
    internal void DestroyScene()
    {
        // Walks a copy, since destroying a root takes it out of the list.
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoads)
            {
                DestroyNow(root);
            }
        }
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // The disabled hook runs while IsDestroyed is still false; the destroyed hook further down
        // sees it true.
        if (component.running)
        {
            component.running = false;
            Delist(component);
            Guard(static c => c.OnDisabled(), component);
        }

        RoutineRunner.StopAll(component);
        component.IsDestroyed = true;
        // A component whose object was never active got no created hook, so it gets no destroyed
        // hook either.
        if (component.created)
        {
            Guard(static c => c.OnDestroyed(), component);
        }

        component.SceneObject.components.Remove(component);
    }

    private void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        // Works in two passes, so the whole subtree is switched off before any destroyed hook
        // runs. For a parent P with child C the order is P disabled, C disabled, P destroyed, C
        // destroyed.
        var subtree = new List<SceneObject>();
        CollectSubtree(sceneObject, subtree);
        foreach (var item in subtree)
        {
            // From here on Attach refuses new components for this object, and a nested destruction
            // of it returns at once.
            item.IsDestroyed = true;
            item.activeInHierarchy = false;
            foreach (var component in item.components.ToArray())
            {
                if (component.running)
                {
                    component.running = false;
                    Delist(component);
                    Guard(static c => c.OnDisabled(), component);
                }

                RoutineRunner.StopAll(component);
            }
        }

        foreach (var item in subtree)
        {
            foreach (var component in item.components.ToArray())
            {
                component.IsDestroyed = true;
                if (component.created)
                {
                    Guard(static c => c.OnDestroyed(), component);
                }
            }

            // Told once per object, after the destroyed hooks of that object's components.
            runtime.NotifyDestroyed(item);
        }

        // Just the top of the subtree is unlinked; the objects below keep their links to one
        // another.
        var parent = sceneObject.Transform.Parent;
        if (parent is null)
        {
            roots.Remove(sceneObject);
        }
        else
        {
            parent.children.Remove(sceneObject.Transform);
        }
    }

    /// <summary>
    /// Lists parents before their children, siblings in order; the hooks of a destruction follow
    /// this order.
    /// </summary>
    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        foreach (var child in sceneObject.Transform.children)
        {
            CollectSubtree(child.SceneObject, into);
        }
    }

    /// <summary>
    /// Searches depth first, root by root, and returns the first active object whose name matches
    /// exactly, or null. A match deep below the first root wins over the second root itself.
    /// </summary>
    internal SceneObject? FindByName(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindActive(SceneObject sceneObject, string name)
    {
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active in the hierarchy.
        if (!sceneObject.activeInHierarchy)
        {
            return null;
        }

        if (sceneObject.Name == name)
        {
            return sceneObject;
        }

        foreach (var child in sceneObject.Transform.children)
        {
            var found = FindActive(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
