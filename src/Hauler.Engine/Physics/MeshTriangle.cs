using Jitter2.Collision.Shapes;

namespace Hauler.Engine.Physics;

/// <summary>One triangle of a mesh collider, remembering the collider it came from.</summary>
internal sealed class MeshTriangle(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}
