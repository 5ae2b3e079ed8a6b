using System.Numerics;
using Hauler.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the rigid body on its object or nearest ancestor and forms one
/// compound body with the other colliders there; without a rigid body above it, it is static.
/// Its pose inside the body, and its scale, are taken when it joins and whenever its shape changes.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    internal PhysicsBody? home;
    internal readonly List<RigidBodyShape> shapes = [];
    internal uint attachId;
    internal bool pending;
    private ColliderShape? keptShape;
    private Vector3 keptShapeScale;

    /// <summary>A trigger detects overlap and raises trigger hooks without pushing anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider belongs to, or null while it is static or out of the world.</summary>
    public RigidBody? AttachedRigidBody => home?.Component;

    /// <summary>The object queries report for this collider: its rigid body's object, else its own.</summary>
    public SceneObject BodyObject => home?.Component?.SceneObject ?? SceneObject;

    /// <summary>True while the collider's shapes are in the physics world.</summary>
    public bool IsInWorld => home is not null;

    /// <summary>The world-space box around the collider, or an empty box while it is out of the world.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            if (shapes.Count == 0)
            {
                return (Vector3.Zero, Vector3.Zero);
            }

            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var shape in shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToV());
                max = Vector3.Max(max, box.Max.ToV());
            }

            return (min, max);
        }
    }

    internal PhysicsWorld World => SceneObject.Runtime.GetSystem<PhysicsWorld>();

    /// <summary>Relative volume, used to place the centre of mass of a compound body.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>Builds the convex shape in its own frame, centred on the origin, at the given world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The shape's rotation relative to the object (a capsule along X or Z turns its Y-axis shape).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>
    /// The collider's shape at a world scale, placed in its body: the one made last time when the scale and the
    /// collider's shape are unchanged and it is in no body now, so a collider joining again makes nothing new.
    /// </summary>
    internal ColliderShape PlacedShape(Vector3 scale, JVector translation, JMatrix orientation)
    {
        if (keptShape is null || keptShapeScale != scale || keptShape.RigidBody is not null)
        {
            keptShape = new ColliderShape(this, CreateShape(scale), translation, orientation);
            keptShapeScale = scale;
            return keptShape;
        }

        keptShape.Translation = translation;
        keptShape.Transformation = orientation;
        return keptShape;
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => World.ColliderEnabled(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled() => World.ColliderDisabled(this);

    /// <summary>Rebuilds the collider's shapes in its body after a change of size or kind.</summary>
    protected void ShapeChanged()
    {
        keptShape = null;
        if (home is not null)
        {
            World.ColliderChanged(this);
        }
    }
}
