using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Pooling;

/// <summary>
/// Spawning and despawning copies of templates through the current runtime's <see cref="ObjectPool"/>.
/// A despawned copy is deactivated and kept; a later spawn of the same template hands it out again,
/// reactivated at the new pose, with its fields as it left them. Despawning an object that did not come
/// from the pool destroys it. Pools belong to the scene and are emptied when it unloads.
/// </summary>
public static class Pool
{
    private static ObjectPool System => Runtime.Current.GetSystem<ObjectPool>();

    /// <summary>An active copy of the template at a position, unrotated, with no parent.</summary>
    public static SceneObject Spawn(Template template, Vector3 position) => System.Spawn(template, position, Quaternion.Identity);

    /// <summary>An active copy of the template at a position and rotation, with no parent.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation) => System.Spawn(template, position, rotation);

    /// <summary>Keeps at least that many copies of the template ready, making the missing ones now at a point.</summary>
    public static void Prewarm(Template template, int count, Vector3 at) => System.Prewarm(template, count, at);

    /// <summary>Deactivates and keeps a pooled copy (again: nothing); destroys an object that is not one.</summary>
    public static void Despawn(SceneObject sceneObject) => System.Despawn(sceneObject);
}
