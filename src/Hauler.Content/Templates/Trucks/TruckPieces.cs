using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Templates.Trucks;

/// <summary>The kinds of child object a truck is put together from.</summary>
internal static class TruckPieces
{
    /// <summary>An empty child at a local pose.</summary>
    public static SceneObject Empty(SceneObject parent, string name, Vector3 local, Quaternion? rotation = null)
    {
        var child = new SceneObject(name, parent);
        child.Transform.LocalPosition = local;
        child.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return child;
    }

    /// <summary>A child drawing a shared mesh with one material per colour given (the first usually the paint).</summary>
    public static SceneObject Drawn(SceneObject parent, string name, Vector3 local, Mesh mesh, params ReadOnlySpan<Color> materials)
    {
        var child = Empty(parent, name, local);
        var renderer = child.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        foreach (var colour in materials)
        {
            renderer.Materials.Add(new Material(colour));
        }

        return child;
    }

    /// <summary>A lamp cover drawn unlit, so it reads as shining.</summary>
    public static SceneObject Lamp(SceneObject parent, string name, Vector3 local, Mesh mesh, Color glow)
    {
        var lamp = Empty(parent, name, local);
        lamp.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(glow) { Unlit = true };
            r.CastShadows = false;
        });
        return lamp;
    }

    /// <summary>A box collider of a truck's body, with the body's tag.</summary>
    public static void Solid(SceneObject parent, string name, Vector3 center, Vector3 size, string tag)
    {
        var part = Empty(parent, name, center);
        part.Tag = tag;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>
    /// A wheel at its suspension top with its tyre and rim as children of the turning model; a raycast wheel
    /// unless it is for display, where the tyre's centre stands still at <paramref name="displayCentreY"/> in
    /// the parent's frame.
    /// </summary>
    public static void Wheel(SceneObject parent, string name, Vector3 mount, float radius, float width, Color rim, float? displayCentreY)
    {
        var wheel = Empty(parent, name, mount);
        var model = Empty(wheel, name + "Model", Vector3.Zero);
        Tyre(model, Vector3.Zero, radius, width, rim);
        if (displayCentreY is { } centreY)
        {
            model.Transform.LocalPosition = new Vector3(0f, centreY - mount.Y, 0f);
            return;
        }

        wheel.AddComponent<WheelCollider>(w =>
        {
            w.Radius = radius;
            w.Model = model;
        });
    }

    /// <summary>A tyre and rim pair under a parent.</summary>
    public static void Tyre(SceneObject parent, Vector3 local, float radius, float width, Color rim)
    {
        Drawn(parent, "Tyre", local, WheelModel.Tyre(radius, width), Color.White);
        Drawn(parent, "Rim", local, WheelModel.Rim(radius, width), rim);
    }
}
