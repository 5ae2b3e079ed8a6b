using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hauler.Engine.Physics;

/// <summary>
/// A capsule collider: a centre, a radius, a total height (end to end, caps included) and the local axis it
/// lies along (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    /// <summary>The radius before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider on '{SceneObject?.Name}': Radius must be positive.");
            }

            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The length from cap to cap; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider on '{SceneObject?.Name}': Height must be positive.");
            }

            height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider on '{SceneObject?.Name}': Direction must be 0, 1 or 2.");
            }

            direction = value;
            ShapeChanged();
        }
    }

    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override float Volume(Vector3 scale)
    {
        var (r, length) = Dimensions(scale);
        return (MathF.PI * r * r * length) + (4f / 3f * MathF.PI * r * r * r);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, length) = Dimensions(scale);
        return length > 1e-4f ? new CapsuleShape(r, length) : new SphereShape(r);
    }

    private (float Radius, float Length) Dimensions(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var along = direction switch { 0 => a.X, 2 => a.Z, _ => a.Y };
        var across = direction switch { 0 => MathF.Max(a.Y, a.Z), 2 => MathF.Max(a.X, a.Y), _ => MathF.Max(a.X, a.Z) };
        var r = radius * across;
        return (r, MathF.Max(0f, (height * along) - (2f * r)));
    }
}
