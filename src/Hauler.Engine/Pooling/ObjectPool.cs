using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Pooling;

/// <summary>
/// Keeps despawned copies of templates and hands them out again, one pool per template. Kept copies stay in
/// the scene, inactive, so every pool is dropped when the scene unloads. Reach it through <see cref="Pool"/>.
/// </summary>
public sealed class ObjectPool : EngineSystem
{
    private readonly Dictionary<Template, Stack<SceneObject>> pools = [];
    private readonly Dictionary<SceneObject, CopyState> copies = [];

    /// <summary>
    /// An active copy of the template at a world pose with no parent: a kept copy reactivated there (its
    /// enabled hooks run again and its fields keep the values of its earlier life), or a new one.
    /// </summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new Stack<SceneObject>();
            pools.Add(template, pool);
        }

        var copy = TakeKept(pool);
        if (copy is null)
        {
            copy = template.Instantiate(position, rotation);
            copies.Add(copy, new CopyState(pool));
            return copy;
        }

        copies[copy].Kept = false;
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Makes sure at least <paramref name="count"/> copies of the template are kept, making the missing ones now,
    /// so that spawning that many later makes nothing new.
    /// </summary>
    public void Prewarm(Template template, int count) => Prewarm(template, count, Vector3.Zero);

    /// <summary>
    /// Makes sure at least <paramref name="count"/> copies of the template are kept, making the missing ones now at
    /// <paramref name="at"/>, so that spawning that many later makes no new copy. Each new copy is put in the
    /// physics world before it is put away, so that its first spawn builds no bodies or shapes either.
    /// </summary>
    public void Prewarm(Template template, int count, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new Stack<SceneObject>(count);
            pools.Add(template, pool);
        }

        var physics = Runtime.FindSystem<PhysicsWorld>();
        while (pool.Count < count)
        {
            var copy = template.Instantiate(at, Quaternion.Identity);
            copies.Add(copy, new CopyState(pool));
            physics?.Reconcile();
            Despawn(copy);
        }
    }

    /// <summary>
    /// Deactivates a copy handed out by <see cref="Spawn"/>, takes it off any parent and keeps it for reuse.
    /// Despawning a copy that is already kept changes nothing. An object that did not come from the pool is
    /// destroyed instead.
    /// </summary>
    public void Despawn(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (!copies.TryGetValue(sceneObject, out var state))
        {
            sceneObject.Destroy();
            return;
        }

        if (state.Kept)
        {
            return;
        }

        state.Kept = true;
        sceneObject.SetActive(false);

        // Off its parent the kept copy cannot be destroyed along with whatever it was attached to.
        sceneObject.Transform.SetParent(null);
        state.Pool.Push(sceneObject);
    }

    /// <inheritdoc />
    protected internal override void OnObjectDestroyed(SceneObject sceneObject) => copies.Remove(sceneObject);

    /// <inheritdoc />
    protected internal override void OnSceneUnloading()
    {
        pools.Clear();
        copies.Clear();
    }

    private static SceneObject? TakeKept(Stack<SceneObject> pool)
    {
        while (pool.Count > 0)
        {
            var copy = pool.Pop();
            if (!copy.IsDestroyed)
            {
                return copy;
            }
        }

        return null;
    }

    /// <summary>Which template's kept copies a copy goes back to, and whether it is there now.</summary>
    private sealed class CopyState(Stack<SceneObject> pool)
    {
        public Stack<SceneObject> Pool { get; } = pool;

        public bool Kept { get; set; }
    }
}
