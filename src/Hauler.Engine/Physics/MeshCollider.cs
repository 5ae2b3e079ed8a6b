using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// A static triangle mesh (roads, kerbs, the city's ground). Vertices are in the object's local space and are
/// scaled by the object's scale; three indices make a triangle. Mesh colliders never join a rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    /// <summary>The mesh's vertices in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>The mesh's triangle indices, three per triangle.</summary>
    public IReadOnlyList<int> Indices => indices;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>Replaces the mesh; degenerate triangles (zero area) are left out.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> meshIndices)
    {
        if (meshIndices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh collider on '{SceneObject?.Name}': the index count {meshIndices.Length} is not a multiple of 3.", nameof(meshIndices));
        }

        for (var i = 0; i < meshIndices.Length; i++)
        {
            if ((uint)meshIndices[i] >= (uint)meshVertices.Length)
            {
                throw new ArgumentException($"Mesh collider on '{SceneObject?.Name}': index {i} points at vertex {meshIndices[i]} of {meshVertices.Length}.", nameof(meshIndices));
            }
        }

        vertices = meshVertices.ToArray();
        indices = meshIndices.ToArray();
        ShapeChanged();
    }

    internal override float Volume(Vector3 scale) => 0f;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        throw new InvalidOperationException("A mesh collider is made of triangles, not one convex shape.");

    /// <summary>The mesh at the given scale and offset, or null when it has no usable triangle.</summary>
    internal TriangleMesh? CreateMesh(Vector3 scale, Vector3 offset)
    {
        if (indices.Length == 0)
        {
            return null;
        }

        var scaled = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            scaled[i] = ((vertices[i] * scale) + offset).ToJ();
        }

        var mesh = new TriangleMesh(scaled, indices, ignoreDegenerated: true);
        return mesh.Indices.Length == 0 ? null : mesh;
    }
}
