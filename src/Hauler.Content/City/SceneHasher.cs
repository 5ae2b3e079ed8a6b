/*
 * Folds an object and its descendants into one running hash, depth first and parent before
 * children, so the order of siblings and of calls matters. Add may take several roots in turn;
 * Value covers everything added so far.
 */
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>Hashes scene objects and everything under them: what was placed, where, and what it collides and draws.</summary>
internal sealed class SceneHasher
{
    private LayoutHasher hasher = new();
    private readonly List<Component> components = [];

    public ulong Value => hasher.Value;

    public void Add(SceneObject item)
    {
        hasher.Add(item.Name);
        hasher.Add(item.Tag);
        hasher.Add(item.Layer);
        hasher.Add(item.ActiveSelf);
        hasher.Add(item.Transform.Position);
        hasher.Add(item.Transform.EulerAngles);
        components.Clear();
        item.GetComponents(components);
        foreach (var component in components)
        {
            switch (component)
            {
                case BoxCollider box:
                    hasher.Add(box.Center);
                    hasher.Add(box.Size);
                    hasher.Add(box.IsTrigger);
                    break;
                // A renderer without a mesh adds nothing. Vertices count only by number and
                // bounds, so one moved within the bounds leaves the hash unchanged.
                case MeshRenderer renderer when renderer.Mesh is { } mesh:
                    hasher.Add(mesh.VertexCount);
                    hasher.Add(mesh.Indices.Length);
                    hasher.Add(mesh.Bounds.Min);
                    hasher.Add(mesh.Bounds.Max);
                    break;
                case DirectionalLight light:
                    hasher.Add(light.Intensity);
                    break;
            }
        }

        // Children wait until the component loop has ended, because each nested call clears and
        // refills the shared list.
        for (var i = 0; i < item.Transform.ChildCount; i++)
        {
            Add(item.Transform.GetChild(i).SceneObject);
        }
    }
}
