using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// Runs every kind of contact and cast once in a throwaway world, so the first crash in the game does not stall
/// for tens of milliseconds while Jitter2's collision code is compiled. The first physics world of the process
/// does this when it is made, which is at the first scene load.
/// </summary>
internal static class PhysicsWarmUp
{
    private static int done;

    public static void Run()
    {
        if (Interlocked.Exchange(ref done, 1) == 1)
        {
            return;
        }

        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 2 };
        var contacts = new ContactTracker();
        var filter = new CollisionFilter(contacts);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;

        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        JVector[] vertices = [new(-20, 0, -20), new(20, 0, -20), new(20, 0, 20), new(-20, 0, 20)];
        var mesh = new TriangleMesh(vertices, [0, 2, 1, 0, 3, 2]);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh))
        {
            ground.AddShape(triangle, MassInertiaUpdateMode.Preserve);
        }

        var wall = world.CreateRigidBody();
        wall.MotionType = MotionType.Static;
        wall.AddShape(new BoxShape(10f, 4f, 0.3f), MassInertiaUpdateMode.Preserve);
        wall.Position = new JVector(0, 2, 6);

        RigidBodyShape[] shapes = [new BoxShape(1f), new SphereShape(0.5f), new CapsuleShape(0.4f, 1f), new TransformedShape(new BoxShape(1f), new JVector(0, 0.2f, 0))];
        for (var i = 0; i < shapes.Length; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shapes[i], MassInertiaUpdateMode.Update);
            body.Position = new JVector(i * 0.6f, 1f + (i * 1.1f), 0);
            body.Velocity = new JVector(0, 0, 8);
            body.EnableCcd = true;
        }

        var pusher = world.CreateRigidBody();
        pusher.AddShape(new BoxShape(2f), MassInertiaUpdateMode.Update);
        pusher.MotionType = MotionType.Kinematic;
        pusher.Position = new JVector(-3, 1, 0);
        pusher.Velocity = new JVector(3, 0, 0);
        for (var i = 0; i < 40; i++)
        {
            contacts.BeginStep();
            world.Step(0.02f, multiThread: false);
            contacts.EndStep();
        }

        var half = new JVector(1f);
        var rotation = JQuaternion.Identity;
        var start = new JVector(0, 3, -5);
        var direction = JVector.UnitZ;
        world.DynamicTree.SweepCastBox(in half, in rotation, in start, in direction, 30f, null, null, out _, out _, out _, out _, out _);
        world.DynamicTree.RayCast(new JVector(0, 5, 0), -JVector.UnitY, 10f, null, null, out _, out _, out _);
    }
}
