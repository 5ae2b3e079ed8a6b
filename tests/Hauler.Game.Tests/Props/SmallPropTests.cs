/*
 * Checks three small scene scripts, each on an object built for the one test: a demo cube that
 * moves and tumbles, a look-at script, and one that hands a centre of mass to the rigid body
 * beside it. Each test steps the host and reads the transform or body back. AssertFaces holds the
 * facing check shared by the look-at steps.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class SmallPropTests
{
    [Fact]
    public void The_demo_cube_bobs_two_metres_about_the_origin_and_tumbles_ninety_degrees_a_second_about_each_axis()
    {
        var host = HeadlessHost.Create(1f / 50f);
        var cube = new SceneObject("cube");
        // Starting away from the origin shows that the script sets the position outright and does
        // not add to it.
        cube.Transform.Position = new Vector3(30f, 0f, 30f);
        cube.AddComponent<DemoCube>();

        host.Step(50);
        Assert.Equal(new Vector3(0f, 2f * MathF.Sin(Clock.Time), 0f), cube.Transform.Position);
        Assert.InRange(Clock.Time, 0.99f, 1.01f);

        // 79 frames are 1.58 s, close to a quarter of the sine's cycle, so the height is near its
        // peak of 2.
        host.Step(29);
        // 90 degrees a second at 50 frames a second is 1.8 degrees a frame. Turns about different
        // axes do not commute, so the expected rotation is built up frame by frame instead of from
        // one turn of 142.2 degrees about each axis.
        var step = MathX.FromEuler(new Vector3(1.8f, 1.8f, 1.8f));
        var expected = Quaternion.Identity;
        for (var i = 0; i < 79; i++)
        {
            expected *= step;
        }

        PropRotationAssert.Near(expected, cube.Transform.Rotation, 0.1f);
        Assert.InRange(cube.Transform.Position.Y, 1.9f, 2f);
    }

    [Fact]
    public void Simple_look_at_keeps_facing_its_target_after_every_frame()
    {
        var host = HeadlessHost.Create();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var camera = new SceneObject("cctv");
        camera.Transform.Position = new Vector3(0f, 5f, 0f);
        camera.AddComponent<SimpleLookAt>(l => l.lookAtTarget = target.Transform);

        host.Step();
        AssertFaces(camera, target);
        // Moving the target between frames shows that the facing is worked out anew and not just
        // once at the start.
        target.Transform.Position = new Vector3(-3f, 0f, 8f);
        host.Step();
        AssertFaces(camera, target);
        Assert.True(Vector3.Dot(camera.Transform.Up, Vector3.UnitY) > 0f, "world up stays up");
    }

    [Fact]
    public void Simple_look_at_without_a_target_stays_as_it_is()
    {
        var host = HeadlessHost.Create();
        var camera = new SceneObject("cctv");
        // The 40 degree yaw would reveal a script that reset the rotation when it has no target.
        camera.Transform.Rotation = PropRotationAssert.About(Vector3.UnitY, 40f);
        camera.AddComponent<SimpleLookAt>();

        host.Step(3);

        PropRotationAssert.Near(PropRotationAssert.About(Vector3.UnitY, 40f), camera.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void Center_of_mass_moves_the_bodys_centre_of_mass_on_the_first_frame()
    {
        var host = HeadlessHost.Create();
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
        var body = crate.AddComponent<RigidBody>(b => b.Mass = 100f);
        crate.AddComponent<CenterOfMass>(c => c.com = new Vector3(0f, -0.4f, 1f));

        host.Step();

        Assert.Equal(new Vector3(0f, -0.4f, 1f), body.CenterOfMass);
    }

    /// <summary>
    /// A dot product above 0.9999 allows about 0.8 degrees of error. The two objects must not share
    /// a position, or there is no direction to normalise.
    /// </summary>
    private static void AssertFaces(SceneObject looker, SceneObject target)
    {
        var toTarget = Vector3.Normalize(target.Transform.Position - looker.Transform.Position);
        Assert.True(Vector3.Dot(looker.Transform.Forward, toTarget) > 0.9999f, $"forward {looker.Transform.Forward}, target {toTarget}");
    }
}
