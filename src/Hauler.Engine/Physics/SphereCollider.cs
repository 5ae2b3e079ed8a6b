using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hauler.Engine.Physics;

/// <summary>A sphere collider: a centre and a radius; the object's largest scale component scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>The radius before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Sphere collider on '{SceneObject?.Name}': Radius must be positive.");
            }

            radius = value;
            ShapeChanged();
        }
    }

    internal override float Volume(Vector3 scale)
    {
        var r = radius * MaxComponent(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(radius * MaxComponent(scale));

    internal static float MaxComponent(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        return MathF.Max(a.X, MathF.Max(a.Y, a.Z));
    }
}
