/*
 * Renders a small map scene and checks which draws of a camera pass are depth-tested with the
 * ground and which are drawn on top of it. MapView builds the scene with two cameras: the map
 * camera has depth -1 and so becomes pass 0, and the fixture's world camera is pass 1. After a
 * step, the draws of a pass are split into its depth-tested and on-top parts and told apart by
 * colour, so each kind of object has a colour of its own.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class OnTopLayerTests
{
    private static readonly Color Slab = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Deep = new(1f, 0f, 0f);
    private static readonly Color Shallow = new(0f, 1f, 0f);
    private static readonly Color Line = new(0f, 0f, 1f);

    [Fact]
    public void A_map_camera_draws_its_markers_after_the_ground_above_them_nearest_last()
    {
        var fixture = MapView(onTop: true);

        fixture.Host.Step();

        var pass = MapPass(fixture);
        var frame = fixture.Render.LastFrame;
        Assert.Equal(3, pass.DrawCount);
        Assert.Equal(2, pass.OnTopCount);
        Assert.Equal([Slab], Colors(frame.DepthTestedDrawsOf(pass)));
        // The map camera looks down from y = 100, so the marker at -12 is farther away than the
        // one at -10 and comes first. Both lie below the slab and would be hidden by it in a depth
        // test.
        Assert.Equal([Deep, Shallow], Colors(frame.OnTopDrawsOf(pass)));
    }

    [Fact]
    public void The_map_lines_are_drawn_on_top_of_the_ground_but_under_every_marker_even_when_nearer()
    {
        var fixture = MapView(onTop: true);
        // At y = 5 the line is nearer to the map camera than the slab and both markers. Its place
        // before the markers therefore comes from UnderTopMask and not from distance.
        fixture.AddBox(new Vector3(0f, 5f, 30f), layer: RenderLayers.MapLines).Material = new Material(Line);

        fixture.Host.Step();

        var pass = MapPass(fixture);
        var frame = fixture.Render.LastFrame;
        Assert.Equal(3, pass.OnTopCount);
        Assert.Equal([Slab], Colors(frame.DepthTestedDrawsOf(pass)));
        Assert.Equal([Line, Deep, Shallow], Colors(frame.OnTopDrawsOf(pass)));
        Assert.Equal([Slab], Colors(frame.DrawsOf(frame.Passes[1])));
    }

    [Fact]
    public void Without_the_on_top_layer_the_markers_are_drawn_with_the_ground()
    {
        var fixture = MapView(onTop: false);

        fixture.Host.Step();

        var pass = MapPass(fixture);
        Assert.Equal(0, pass.OnTopCount);
        Assert.Equal(3, fixture.Render.LastFrame.DepthTestedDrawsOf(pass).Length);
    }

    [Fact]
    public void The_world_camera_leaves_the_map_layer_out_and_draws_nothing_on_top()
    {
        var fixture = MapView(onTop: true);

        fixture.Host.Step();

        var world = fixture.Render.LastFrame.Passes[1];
        Assert.Equal(0, world.OnTopCount);
        // At 30 m the world camera sees about 17 m up and down, so both markers are within its
        // view. They are missing because of their layer.
        Assert.Equal([Slab], Colors(fixture.Render.LastFrame.DrawsOf(world)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_pass_is_fogged_only_when_the_world_and_its_camera_both_want_fog(bool worldFog, bool cameraFog, bool fogged)
    {
        var fixture = new RenderFixture();
        fixture.Render.Environment.Fog = worldFog;
        fixture.Camera.Fog = cameraFog;

        fixture.Host.Step();

        Assert.Equal(fogged, fixture.Render.LastFrame.Passes[0].Fog);
    }

    /// <summary>A slab 10 m up over two markers below it (one deeper), seen by a map camera looking down from above.</summary>
    private static RenderFixture MapView(bool onTop)
    {
        var fixture = new RenderFixture();
        fixture.AddBox(new Vector3(0f, 0f, 30f), size: 8f).Material = new Material(Slab);
        fixture.AddBox(new Vector3(0f, -12f, 30f), layer: RenderLayers.Map).Material = new Material(Deep);
        fixture.AddBox(new Vector3(0f, -10f, 30f), layer: RenderLayers.Map).Material = new Material(Shallow);
        var map = new SceneObject("Map Camera");
        map.Transform.Position = new Vector3(0f, 100f, 30f);
        // A pitch of 90 degrees turns the view from +Z to straight down.
        map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        map.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 20f;
            c.FarClip = 200f;
            c.CullingMask = RenderLayers.Everything;
            // Layers are given to AddBox as they are, but a camera needs them as a mask. Zero
            // selects no layer, which leaves the markers among the depth-tested draws.
            c.OnTopMask = onTop ? RenderLayers.Mask(RenderLayers.Map) : 0;
            c.UnderTopMask = onTop ? RenderLayers.Mask(RenderLayers.MapLines) : 0;
            // Below the world camera's depth, so this pass is rendered first. MapPass and the
            // tests that read pass 1 depend on it.
            c.Depth = -1;
            c.TargetTexture = new RenderTexture(64, 64);
        });
        return fixture;
    }

    private static CameraPass MapPass(RenderFixture fixture) => fixture.Render.LastFrame.Passes[0];

    /// <summary>
    /// Copies the colours in draw order into an array, because a span can't be compared directly
    /// with the expected list.
    /// </summary>
    private static Color[] Colors(ReadOnlySpan<DrawItem> items)
    {
        var colours = new Color[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            colours[i] = items[i].Color;
        }

        return colours;
    }
}
