/*
 * Compares where bodies are drawn with where the simulation has them, at 60 frames against 50
 * physics steps a second. A frame mostly falls between two steps, and a moving body is then drawn
 * at a blend of its last two poses, a little behind its transform. Setting the transform by hand
 * or disabling the body ends the blending, and children without a body follow the pose their
 * parent is drawn at.
 */
using System.Numerics;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Rendering;

public sealed class InterpolationTests
{
    [Fact]
    public void A_body_in_motion_is_drawn_between_its_last_two_steps_and_a_moved_one_where_it_was_put()
    {
        var fixture = new RenderFixture();
        var box = fixture.AddBox(new Vector3(0f, 0f, 20f));
        var body = box.SceneObject.AddComponent<RigidBody>(b => b.UseGravity = false);
        box.SceneObject.AddComponent<BoxCollider>();
        body.Velocity = new Vector3(10f, 0f, 0f);

        var between = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            fixture.Host.Step();
            var drawn = fixture.Render.LastFrame.Draws[0].World.Translation;
            var fraction = fixture.Host.Clock.StepFraction;
            var expected = body.InterpolatedPosition;
            Assert.True(Vector3.Distance(expected, drawn) < 1e-3f, $"frame {frame}: drawn {drawn}, expected {expected}");
            Assert.True(drawn.X <= box.Transform.Position.X + 1e-4f, "never ahead of the simulated pose");
            // At 10 m/s a step covers 0.2 m, so a frame halfway between steps is drawn about 0.1 m
            // behind. Frames that land almost on a step are left out, as they would show no clear
            // gap.
            if (fraction > 0.05f && fraction < 0.95f && drawn.X < box.Transform.Position.X - 0.01f)
            {
                between++;
            }
        }

        Assert.True(between > 5, "most frames fall between two steps at 60 frames against 50 steps a second");
        Assert.True(body.ShowsInterpolatedPose);

        box.Transform.Position = new Vector3(-5f, 0f, 20f);
        // No step runs in between: writing the position drops the blended pose at once, so the
        // body doesn't slide to its new place.
        Assert.False(body.ShowsInterpolatedPose);
        Assert.Equal(new Vector3(-5f, 0f, 20f), body.ShownPosition);
    }

    [Fact]
    public void A_part_riding_on_a_body_is_drawn_with_it_on_the_transform_and_where_it_is_once_the_body_leaves()
    {
        var fixture = new RenderFixture();
        var hull = fixture.AddBox(new Vector3(0f, 0f, 20f));
        var body = hull.SceneObject.AddComponent<RigidBody>(b => b.UseGravity = false);
        hull.SceneObject.AddComponent<BoxCollider>();
        var part = fixture.AddBox(Vector3.Zero);
        part.Transform.SetParent(hull.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        body.Velocity = new Vector3(10f, 0f, 0f);

        for (var frame = 0; frame < 7; frame++)
        {
            fixture.Host.Step();
        }

        var shownHull = body.InterpolatedPosition;
        // Seven frames make 7 * 50 / 60 = 5.83 steps, which leaves the hull drawn about 0.03 m
        // behind its transform.
        Assert.True(shownHull.X < hull.Transform.Position.X - 0.01f, "this frame falls between two steps");
        Assert.True(Vector3.Distance(shownHull, hull.Transform.DrawnWorld.Translation) < 1e-3f);
        // The hull is not rotated, so the part's local offset can be added in world axes.
        Assert.True(Vector3.Distance(shownHull + new Vector3(0f, 2f, 0f), part.Transform.DrawnWorld.Translation) < 1e-3f);

        body.Enabled = false;
        fixture.Host.Step();
        Assert.Equal(hull.Transform.World, hull.Transform.DrawnWorld);
        Assert.Equal(part.Transform.World, part.Transform.DrawnWorld);
    }
}
