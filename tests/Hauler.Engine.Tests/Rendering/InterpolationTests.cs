using System.Numerics;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Rendering;

[Collection("ProcessState")]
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
            if (fraction > 0.05f && fraction < 0.95f && drawn.X < box.Transform.Position.X - 0.01f)
            {
                between++;
            }
        }

        Assert.True(between > 5, "most frames fall between two steps at 60 frames against 50 steps a second");
        Assert.True(body.ShowsInterpolatedPose);

        box.Transform.Position = new Vector3(-5f, 0f, 20f);
        Assert.False(body.ShowsInterpolatedPose);
        Assert.Equal(new Vector3(-5f, 0f, 20f), body.ShownPosition);
    }
}
