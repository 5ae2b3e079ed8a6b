using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hauler.Engine.Physics;

/// <summary>A box collider: a centre and a full size in the object's local space; resizable at run time.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>The box's full extents along the object's local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f) || !float.IsFinite(value.X + value.Y + value.Z))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Box collider on '{SceneObject?.Name}': every side of Size must be positive.");
            }

            size = value;
            ShapeChanged();
        }
    }

    internal override float Volume(Vector3 scale)
    {
        var s = size * Vector3.Abs(scale);
        return s.X * s.Y * s.Z;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape((size * Vector3.Abs(scale)).ToJ());
}
