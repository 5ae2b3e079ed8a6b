/*
 * Builds the scenes the physics tests run in. Host registers the caller's build action as a scene
 * and loads it, and the builders are called from inside that action, or later to add objects to
 * the running scene. Their objects join whichever runtime is current, so a host must exist first.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Physics;

/// <summary>Small physics fixtures: a host with a scene built by the test, and builders for common objects.</summary>
internal static class Scenery
{
    /// <summary>
    /// The scene is already loaded on return, but not stepped. The default frame of 0.02 s makes
    /// one host step equal one physics step.
    /// </summary>
    public static HeadlessHost Host(Action build, float frameSeconds = 0.02f)
    {
        var host = HeadlessHost.Create(frameSeconds).Register("Test", build);
        host.Load("Test");
        return host;
    }

    public static PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    public static SceneObject Box(string name, Vector3 position, Vector3 size, float? mass = null, bool kinematic = false, bool trigger = false, int layer = Layers.Default)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        // Without a mass the object stays a static collider with no rigid body. A kinematic one
        // needs a body in any case and gets a mass of 1 if none is given.
        if (mass is not null || kinematic)
        {
            o.AddComponent<RigidBody>(b =>
            {
                b.Mass = mass ?? 1f;
                b.IsKinematic = kinematic;
            });
        }

        return o;
    }

    public static SceneObject Sphere(string name, Vector3 position, float radius, float? mass = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(c => c.Radius = radius);
        if (mass is not null)
        {
            o.AddComponent<RigidBody>(b => b.Mass = mass.Value);
        }

        return o;
    }

    /// <summary>A flat square of two triangles at height zero, centred on the object.</summary>
    public static SceneObject Ground(float halfSize = 200f, Vector3? position = null)
    {
        var o = new SceneObject("Ground");
        o.Transform.Position = position ?? Vector3.Zero;
        var mesh = o.AddComponent<MeshCollider>();
        Vector3[] vertices = [new(-halfSize, 0, -halfSize), new(halfSize, 0, -halfSize), new(halfSize, 0, halfSize), new(-halfSize, 0, halfSize)];
        // The corner order makes both triangles face up by the right-hand rule; reversing it would
        // turn the normals down.
        mesh.SetMesh(vertices, [0, 2, 1, 0, 3, 2]);
        return o;
    }
}
