using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Pooling;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// Spawning and despawning over the object pool, by template or by the name of one of the scene's spawnable
/// templates (the map and mission markers).
/// </summary>
public sealed class SpawnManager : Component
{
    private static SpawnManager? Instance
    {
        get => WorldSession.Current.SpawnManager;
        set => WorldSession.Current.SpawnManager = value;
    }

    /// <summary>The templates that can be spawned by name.</summary>
    public List<Template> spawnPrefabs = [];

    public static SceneObject Spawn(Template template, Vector3 position) => Pool.Spawn(template, position);

    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation) => Pool.Spawn(template, position, rotation);

    public static SceneObject? Spawn(string name, Vector3 position) => Spawn(name, position, Quaternion.Identity);

    /// <summary>A copy of the first spawnable template with this name, or none when the scene has no such template.</summary>
    public static SceneObject? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        if (Instance is null)
        {
            return null;
        }

        foreach (var template in Instance.spawnPrefabs)
        {
            if (template.Name == name)
            {
                return Pool.Spawn(template, position, rotation);
            }
        }

        return null;
    }

    public static void Despawn(SceneObject obj) => Pool.Despawn(obj);

    protected override void OnCreated() => Instance = this;
}
