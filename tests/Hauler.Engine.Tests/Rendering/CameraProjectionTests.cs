/*
 * Projects known world points through the fixture's camera and compares them with screen positions
 * worked out by hand. The expected numbers rest on a 1280 by 720 screen with its origin at the top
 * left, and on a camera at the world origin looking along +Z with a 60 degree vertical field of
 * view. X and Y of a result are pixels and Z is the distance along the view, which is also what
 * the way back to the world needs.
 */
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_of_the_screen_at_its_distance()
    {
        var fixture = new RenderFixture();

        var screen = fixture.Camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        Assert.Equal(640f, screen.X, 3);
        Assert.Equal(360f, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 4);
    }

    [Theory]
    [InlineData(5f, 0f, 10f, "right")]
    [InlineData(-5f, 0f, 10f, "left")]
    [InlineData(0f, 5f, 10f, "up")]
    [InlineData(0f, -5f, 10f, "down")]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen(float x, float y, float z, string side)
    {
        var fixture = new RenderFixture();

        var screen = fixture.Camera.WorldToScreenPoint(new Vector3(x, y, z));

        var expected = side switch
        {
            "right" => screen.X > 640f && MathF.Abs(screen.Y - 360f) < 1e-3f,
            "left" => screen.X < 640f && MathF.Abs(screen.Y - 360f) < 1e-3f,
            "up" => screen.Y < 360f && MathF.Abs(screen.X - 640f) < 1e-3f,
            _ => screen.Y > 360f && MathF.Abs(screen.X - 640f) < 1e-3f,
        };
        Assert.True(expected, $"{side}: got {screen}");
    }

    [Theory]
    [InlineData(0f, 0f, -5f, "behind")]
    [InlineData(-20f, 0f, 10f, "left")]
    [InlineData(20f, 0f, 10f, "right")]
    [InlineData(0f, 8f, 10f, "top")]
    [InlineData(0f, -8f, 10f, "bottom")]
    public void Points_off_screen_are_reported_outside_the_screen(float x, float y, float z, string where)
    {
        var fixture = new RenderFixture();

        var screen = fixture.Camera.WorldToScreenPoint(new Vector3(x, y, z));

        // At 10 m the view reaches about 5.8 m up and 10.3 m sideways, so 8 and 20 are both
        // outside. Results are not clamped to the screen, and a point behind the camera is told by
        // its negative Z alone.
        var outside = where switch
        {
            "behind" => screen.Z < 0f,
            "left" => screen.X < 0f,
            "right" => screen.X > 1280f,
            "top" => screen.Y < 0f,
            _ => screen.Y > 720f,
        };
        Assert.True(outside, $"{where}: got {screen}");
    }

    [Fact]
    public void The_edge_of_the_vertical_field_of_view_is_the_edge_of_the_screen()
    {
        var fixture = new RenderFixture();
        // Half of the 60 degree field is 30 degrees, and tan 30° times 10 m gives about 5.77 m,
        // the highest point visible at that distance.
        var top = MathF.Tan(30f * MathF.PI / 180f) * 10f;

        var screen = fixture.Camera.WorldToScreenPoint(new Vector3(0f, top, 10f));

        Assert.Equal(0f, screen.Y, 2);
    }

    [Fact]
    public void Orthographic_size_sets_half_the_visible_height()
    {
        var fixture = new RenderFixture();
        fixture.Camera.Orthographic = true;
        fixture.Camera.OrthographicSize = 50f;

        var atEdge = fixture.Camera.WorldToScreenPoint(new Vector3(0f, 50f, 30f));
        fixture.Camera.OrthographicSize = 100f;
        var halfway = fixture.Camera.WorldToScreenPoint(new Vector3(0f, 50f, 30f));

        Assert.Equal(0f, atEdge.Y, 2);
        // With a size of 100 the point at 50 is halfway from the middle to the top: 360 - 360 * 50
        // / 100 = 180.
        Assert.Equal(180f, halfway.Y, 2);
    }

    [Fact]
    public void A_screen_point_and_its_depth_lead_back_to_the_world_point()
    {
        var fixture = new RenderFixture();
        // Moved and turned on two axes, so an error in either direction of the conversion can't
        // hide behind an identity pose.
        fixture.Camera.Transform.Position = new Vector3(3f, 4f, -2f);
        fixture.Camera.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        var world = new Vector3(7f, 1f, 12f);

        var screen = fixture.Camera.WorldToScreenPoint(world);
        var back = fixture.Camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"got {back}");
    }

    [Fact]
    public void A_camera_viewport_maps_into_its_part_of_the_screen()
    {
        var fixture = new RenderFixture();
        fixture.Camera.Viewport = new ScreenRect(0.5f, 0f, 0.5f, 0.5f);

        var screen = fixture.Camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        // The viewport is in fractions of the screen: it covers X 640 to 1280 and Y 0 to 360,
        // whose middle is 960, 180.
        Assert.Equal(960f, screen.X, 2);
        Assert.Equal(180f, screen.Y, 2);
    }
}
