/*
 * Exercises the IsVisible flag of renderers and the culling behind it. Visibility is worked out
 * during a render, so each test changes the scene or camera, steps the host and only then reads
 * the flag. The cases cover the view volume, the far clip, orthographic size, layers and
 * deactivated objects, and some also check the backend's draw calls or mesh count.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    /// <summary>
    /// The camera looks along positive Z. The boxes at x 40 and y 30 are within its depth range but
    /// outside its sides, and depths 99 and 101 lie on either side of the far clip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 30f, 10f, false)]
    [InlineData(0f, 0f, 99f, true)]
    [InlineData(0f, 0f, 101f, false)]
    public void A_renderer_is_visible_only_inside_the_camera_view(float x, float y, float z, bool visible)
    {
        var fixture = new RenderFixture();
        var box = fixture.AddBox(new Vector3(x, y, z));

        fixture.Host.Step();

        Assert.Equal(visible, box.IsVisible);
    }

    [Fact]
    public void Visibility_is_computed_for_static_renderers_too()
    {
        var fixture = new RenderFixture();
        var seen = fixture.AddBox(new Vector3(0f, 0f, 10f), isStatic: true);
        // Static boxes may be drawn as part of a merged mesh, yet each renderer still gets a
        // visibility result of its own.
        var unseen = fixture.AddBox(new Vector3(0f, 0f, -10f), isStatic: true);

        fixture.Host.Step();

        Assert.True(seen.IsVisible);
        Assert.False(unseen.IsVisible);
    }

    [Fact]
    public void A_moving_renderer_out_of_view_has_its_mesh_uploaded_already_so_coming_into_view_uploads_nothing()
    {
        var fixture = new RenderFixture();
        var box = fixture.AddBox(new Vector3(0f, 0f, -10f));
        fixture.Host.Step();
        Assert.False(box.IsVisible);
        // A single waiting mesh fits into the first frame's upload allowance, so it is on the
        // backend before the box is ever seen. The same count after the move proves that nothing
        // was uploaded late.
        Assert.Equal(1, fixture.Backend.MeshCount);

        box.Transform.Position = new Vector3(0f, 0f, 10f);
        fixture.Host.Step();

        Assert.True(box.IsVisible);
        Assert.Equal(1, fixture.Backend.MeshCount);
    }

    [Fact]
    public void Moving_the_far_clip_takes_effect_at_the_next_render()
    {
        var fixture = new RenderFixture();
        // A depth of 150 is beyond the fixture's far clip but within the 200 set below, so only
        // the changed clip can explain the new result.
        var box = fixture.AddBox(new Vector3(0f, 0f, 150f));
        fixture.Host.Step();
        Assert.False(box.IsVisible);

        fixture.Camera.FarClip = 200f;
        fixture.Host.Step();

        Assert.True(box.IsVisible);
    }

    [Fact]
    public void A_wider_orthographic_view_shows_what_a_narrow_one_leaves_out()
    {
        var fixture = new RenderFixture();
        fixture.Camera.Orthographic = true;
        fixture.Camera.OrthographicSize = 5f;
        // The box sits 20 units up, outside a view of size 5 and inside one of size 25.
        var box = fixture.AddBox(new Vector3(0f, 20f, 10f));
        fixture.Host.Step();
        Assert.False(box.IsVisible);

        fixture.Camera.OrthographicSize = 25f;
        fixture.Host.Step();

        Assert.True(box.IsVisible);
    }

    [Fact]
    public void Map_layer_objects_stay_out_of_a_world_camera_but_show_on_a_map_camera()
    {
        var fixture = new RenderFixture();
        // The box is straight ahead of the world camera and within its range, so only its layer
        // can keep it out.
        var marker = fixture.AddBox(new Vector3(0f, 0f, 10f), layer: RenderLayers.Map);
        fixture.Host.Step();
        Assert.False(marker.IsVisible);
        Assert.Equal(0, fixture.Backend.DrawCalls);

        new SceneObject("Map Camera").AddComponent<Camera>(c => c.CullingMask = RenderLayers.Mask(RenderLayers.Map));
        fixture.Host.Step();

        Assert.True(marker.IsVisible);
        Assert.Equal(1, fixture.Backend.DrawCalls);
        // Both cameras produce a pass, even though the world camera's pass has nothing to draw
        // here.
        Assert.Equal(2, fixture.Render.LastFrame.Passes.Length);
    }

    [Fact]
    public void A_renderer_seen_by_no_active_camera_is_not_visible()
    {
        var fixture = new RenderFixture();
        var box = fixture.AddBox(new Vector3(0f, 0f, 10f));
        fixture.Host.Step();
        Assert.True(box.IsVisible);

        // Without an active camera the flag must fall back to false and not keep the result of the
        // last render.
        fixture.Camera.SceneObject.SetActive(false);
        fixture.Host.Step();
        Assert.False(box.IsVisible);

        // The camera is switched on again first, so the final false comes from the deactivated box
        // alone.
        fixture.Camera.SceneObject.SetActive(true);
        box.SceneObject.SetActive(false);
        fixture.Host.Step();
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void Only_what_is_in_view_is_drawn()
    {
        var fixture = new RenderFixture();
        fixture.AddBox(new Vector3(0f, 0f, 10f));
        fixture.AddBox(new Vector3(2f, 0f, 20f));
        // This box is behind the camera and must not add a third draw call.
        fixture.AddBox(new Vector3(0f, 0f, -10f));

        fixture.Host.Step();

        Assert.Equal(2, fixture.Backend.DrawCalls);
    }
}
