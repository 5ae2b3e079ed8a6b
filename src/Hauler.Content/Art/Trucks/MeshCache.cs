using System.Collections.Concurrent;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>The truck meshes, built once per key and shared by every copy of a truck.</summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Meshes = new(StringComparer.Ordinal);

    /// <summary>The mesh under the key, built by <paramref name="build"/> the first time it is asked for.</summary>
    public static Mesh Get(string key, Func<Mesh> build) => Meshes.GetOrAdd(key, _ => new Lazy<Mesh>(build)).Value;
}
