using System.Numerics;

namespace Hauler.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place in the hierarchy.
/// Space: X right, Y up, Z forward; Euler angles in degrees, read back in 0..360.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Matrix4x4 worldInverse = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Matrix4x4 drawnPose;
    private int drawnPoseVersion = -1;
    private bool worldDirty = true;
    private bool inverseDirty = true;
    private bool worldInvertible = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Grows by one each time this transform's world pose changes (also through an ancestor).</summary>
    public int PoseVersion { get; private set; }

    /// <summary>
    /// Raised each time <see cref="PoseVersion"/> grows; the physics world listens on the objects of its static bodies
    /// so that it looks only at those that moved, not at every one of the city's each step.
    /// </summary>
    internal event Action? PoseChanged;

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>Local rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    /// <summary>The scale in world space, ignoring rotation (exact for unrotated or uniformly scaled parents).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The local-to-world matrix (row vectors, System.Numerics convention).</summary>
    public Matrix4x4 World
    {
        get
        {
            Refresh();
            return world;
        }
    }

    /// <summary>
    /// The local-to-world matrix the picture shows. It is <see cref="World"/>, unless a simulator published a
    /// smoothed pose for this transform or an ancestor (physics does, between its last two steps, for every
    /// simulated body); then the subtree is drawn riding on that pose. A transform moved since it was
    /// published is drawn where it was put.
    /// </summary>
    public Matrix4x4 DrawnWorld
    {
        get
        {
            for (var carrier = this; carrier is not null; carrier = carrier.Parent)
            {
                if (carrier.drawnPoseVersion != carrier.PoseVersion)
                {
                    continue;
                }

                if (ReferenceEquals(carrier, this))
                {
                    return drawnPose;
                }

                return carrier.TryWorldInverse(out var fromCarrier) ? World * fromCarrier * carrier.drawnPose : World;
            }

            return World;
        }
    }

    /// <summary>The world direction of local +Z.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The world direction of local +X.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of local +Y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Position and rotation in world space at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Converts a point from local to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, World);

    /// <summary>Converts a point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        TryWorldInverse(out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    /// <summary>Rotates a direction from local to world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Rotates a direction from world to local space (scale ignored).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns the forward axis toward a world point, keeping the up axis toward the given up.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathX.LookRotation(direction, up ?? Vector3.UnitY);
    }

    /// <summary>Moves the object by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns the object by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathX.FromEuler(eulerDegrees);

    /// <summary>Moves the object under a new parent (null for a root), keeping its world pose or its local one.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var worldPosition = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        SceneObject.Runtime.Lifecycle.Reparent(SceneObject, Parent, parent);
        Parent = parent;
        if (keepWorldPose)
        {
            localScale = parent is null ? scale : scale / parent.LossyScale;
            Rotation = rotation;
            Position = worldPosition;
        }

        MarkDirty();
        SceneObject.Runtime.Lifecycle.RefreshHierarchy(SceneObject);
    }

    internal void AttachChild(Transform child, int index = -1)
    {
        if (index < 0 || index > children.Count)
        {
            children.Add(child);
        }
        else
        {
            children.Insert(index, child);
        }
    }

    internal void SetParentDirect(Transform? parent) => Parent = parent;

    /// <summary>Shows this transform (and its subtree) at a world pose until the transform next moves.</summary>
    internal void PublishDrawnPose(Vector3 position, Quaternion rotation)
    {
        drawnPose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        drawnPoseVersion = PoseVersion;
    }

    /// <summary>Shows this transform where it is again.</summary>
    internal void ClearDrawnPose() => drawnPoseVersion = -1;

    private bool TryWorldInverse(out Matrix4x4 inverse)
    {
        Refresh();
        if (inverseDirty)
        {
            worldInvertible = Matrix4x4.Invert(world, out worldInverse);
            inverseDirty = false;
        }

        inverse = worldInverse;
        return worldInvertible;
    }

    /// <summary>The child at a sibling position.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with the given name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Position among the siblings (or among the scene's roots); setting it moves the object.</summary>
    public int SiblingIndex
    {
        get => SceneObject.Runtime.Lifecycle.SiblingIndexOf(this);
        set => SceneObject.Runtime.Lifecycle.MoveSibling(this, value);
    }

    private void MarkDirty()
    {
        PoseVersion++;
        worldDirty = true;
        inverseDirty = true;
        PoseChanged?.Invoke();
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * Parent.World;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
