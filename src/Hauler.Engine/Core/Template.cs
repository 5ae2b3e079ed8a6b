using System.Numerics;

namespace Hauler.Engine.Core;

/// <summary>
/// A named builder of an object tree. Copying it builds a fresh tree with every hook held back until the
/// tree is whole and its fields are set, then places it and brings it to life.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    /// <summary>The template's name; copies carry it as their object name.</summary>
    public string Name { get; } = name;

    /// <summary>Builds a copy at the origin, as a root.</summary>
    public SceneObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity, null);

    /// <summary>Builds a copy at a world pose, optionally under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            root.Name = Name;
            if (parent is not null)
            {
                root.Transform.SetParent(parent.Transform, keepWorldPose: false);
            }

            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            lifecycle.EndBuild();
        }

        return root;
    }

    /// <summary>Builds a copy under a parent, keeping the pose the builder gave it as its local pose.</summary>
    public SceneObject InstantiateUnder(SceneObject parent)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var root = build();
            root.Name = Name;
            root.Transform.SetParent(parent.Transform, keepWorldPose: false);
            return root;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
