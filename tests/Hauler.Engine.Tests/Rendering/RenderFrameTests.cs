/*
 * Steps a host with a fixture scene and inspects the frame that the renderer hands to its backend:
 * draw order, camera passes, quality, shadows, sky, fog and overlay. The tests follow one pattern
 * of setting up objects or settings, stepping once per render wanted, and reading LastFrame or the
 * backend's records. QualitySettings and RenderSettings are static, and a change to them shows in
 * the frame only after the next step. Shadow tests call AddSun first, since shadows need a
 * directional light.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class RenderFrameTests
{
    [Fact]
    public void See_through_items_are_drawn_after_solid_ones_farthest_first()
    {
        var fixture = new RenderFixture();
        var near = fixture.AddBox(new Vector3(0f, 0f, 5f));
        near.Material = new Material(new Color(1f, 0f, 0f, 0.5f));
        var far = fixture.AddBox(new Vector3(0f, 0f, 30f));
        far.Material = new Material(new Color(0f, 0f, 1f, 0.5f));
        fixture.AddBox(new Vector3(0f, 0f, 20f));

        fixture.Host.Step();

        var draws = fixture.Render.LastFrame.Draws;
        // The solid box at 20 m lies between the two see-through ones, yet it comes first.
        // Blending needs the solid colours behind it to be there already, and then goes from 30 m
        // to 5 m.
        Assert.False(draws[0].Transparent);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), draws[1].Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), draws[2].Color);
    }

    [Fact]
    public void Cameras_draw_in_order_of_depth_and_the_tagged_one_is_main()
    {
        var fixture = new RenderFixture();
        new SceneObject("Second").AddComponent<Camera>(c =>
        {
            c.Depth = 5;
            c.Clear = CameraClear.DepthOnly;
        });
        new SceneObject("Map").AddComponent<Camera>(c =>
        {
            c.Depth = -1;
            c.TargetTexture = new RenderTexture(128, 128);
        });

        fixture.Host.Step();

        var passes = fixture.Render.LastFrame.Passes;
        Assert.Equal(3, passes.Length);
        Assert.True(passes[0].Target.IsValid);
        // A camera with a target texture takes its pixel size from that texture and not from the
        // screen.
        Assert.Equal(new ScreenRect(0f, 0f, 128f, 128f), passes[0].PixelRect);
        Assert.Equal(CameraClear.DepthOnly, passes[2].Clear);
        // Neither the lowest nor the highest depth makes a camera the main one.
        Assert.Same(fixture.Camera, Camera.Main);
    }

    [Theory]
    [InlineData(1, new[] { true, true, true, true, true })]
    [InlineData(2, new[] { true, false, true, false, true })]
    [InlineData(3, new[] { true, false, false, true, false })]
    public void A_texture_camera_redraws_at_its_refresh_interval_and_still_sees_at_every_render(int interval, bool[] drawn)
    {
        var fixture = new RenderFixture();
        // Behind the world camera, which looks along +Z from the origin, but 10 m in front of the
        // map camera at z = -30.
        var seenOnlyByTheMap = fixture.AddBox(new Vector3(0f, 0f, -20f));
        var map = new SceneObject("Map");
        map.Transform.Position = new Vector3(0f, 0f, -30f);
        map.AddComponent<Camera>(c =>
        {
            c.Depth = -1;
            c.TargetTexture = new RenderTexture(128, 128);
            c.RefreshInterval = interval;
        });

        foreach (var expected in drawn)
        {
            fixture.Host.Step();
            var passes = fixture.Render.LastFrame.Passes;
            Assert.Equal(expected ? 2 : 1, passes.Length);
            // The map has the lower depth, so it is pass 0 when it redraws. In a skipped render
            // pass 0 is the world camera, which has no target texture and nothing to draw here.
            Assert.Equal(expected, passes[0].Target.IsValid);
            Assert.Equal(expected ? 1 : 0, fixture.Render.LastFrame.Draws.Length);
            // Visibility must not follow the redraws. With an interval of 3 the map draws in
            // renders 1 and 4, and the box has to count as visible in 2 and 3 as well.
            Assert.True(seenOnlyByTheMap.IsVisible, "what only the map sees stays seen between its redraws");
        }
    }

    [Fact]
    public void Quality_changes_reach_the_backend_at_the_next_render()
    {
        var fixture = new RenderFixture();
        fixture.Host.Step();

        QualitySettings.AntiAliasing = 0;
        QualitySettings.Shadows = ShadowQuality.Disabled;
        QualitySettings.PostProcessing = false;
        // Before the step the backend still holds the old quality, so the setters alone don't
        // reach it.
        Assert.NotEqual(0, fixture.Backend.Quality.AntiAliasing);
        fixture.Host.Step();

        Assert.Equal(0, fixture.Backend.Quality.AntiAliasing);
        Assert.Equal(ShadowQuality.Disabled, fixture.Backend.Quality.Shadows);
        Assert.False(fixture.Backend.Quality.PostProcessing);
    }

    [Fact]
    public void The_sun_casts_shadows_only_when_the_quality_allows_them()
    {
        var fixture = new RenderFixture();
        AddSun();
        fixture.AddBox(new Vector3(0f, 0f, 10f));
        fixture.Host.Step();
        Assert.True(fixture.Render.LastFrame.Lighting.SunShadows);
        Assert.Equal(1, fixture.Render.LastFrame.ShadowDraws.Length);

        QualitySettings.Shadows = ShadowQuality.Disabled;
        fixture.Host.Step();

        Assert.False(fixture.Render.LastFrame.Lighting.SunShadows);
        // The shadow draws are dropped along with the flag, so no caster is submitted for a shadow
        // map that isn't used.
        Assert.Equal(0, fixture.Render.LastFrame.ShadowDraws.Length);
    }

    [Fact]
    public void Only_lit_items_within_the_shadow_map_sample_it()
    {
        var fixture = new RenderFixture();
        AddSun();
        var near = fixture.AddBox(new Vector3(0f, 0f, 10f));
        near.Material = new Material(Color.Red);
        var glowing = fixture.AddBox(new Vector3(0f, 0f, 12f));
        glowing.Material = new Material(Color.Green) { Unlit = true };
        var far = fixture.AddBox(new Vector3(0f, 0f, 600f));
        far.Material = new Material(Color.Blue);
        // The clip distance has to go past 600 m, or the blue box would not be drawn and Single
        // would throw.
        fixture.Camera.FarClip = 1000f;
        fixture.Host.Step();

        var draws = fixture.Render.LastFrame.Draws.ToArray();
        Assert.True(draws.Single(d => d.Color == Color.Red).ReceivesShadows);
        // The green box is as close as the red one and is left out only because it is unlit. The
        // blue one is lit but too far away for the shadow map.
        Assert.False(draws.Single(d => d.Color == Color.Green).ReceivesShadows);
        Assert.False(draws.Single(d => d.Color == Color.Blue).ReceivesShadows);

        QualitySettings.Shadows = ShadowQuality.Disabled;
        fixture.Host.Step();

        Assert.DoesNotContain(fixture.Render.LastFrame.Draws.ToArray(), d => d.ReceivesShadows);
    }

    [Fact]
    public void Shadow_casters_that_keep_still_go_into_the_cached_image_and_leave_it_when_they_move()
    {
        var fixture = new RenderFixture();
        AddSun();
        var box = fixture.AddBox(new Vector3(0f, 0f, 10f));
        var other = fixture.AddBox(new Vector3(2f, 0f, 12f));
        // Taken once, before the first step: the renderer refills the same frame object, so this
        // reference shows the newest render after each step.
        var frame = fixture.Render.LastFrame;

        fixture.Host.Step();
        // The tuples hold the number of casters, how many of them are in the cached image, and
        // whether that image has to be redrawn in this render.
        Assert.Equal((2, 2, true), (frame.ShadowDraws.Length, frame.CachedShadowDrawCount, frame.CachedShadowsChanged));
        fixture.Host.Step();
        Assert.Equal((2, 2, false), (frame.ShadowDraws.Length, frame.CachedShadowDrawCount, frame.CachedShadowsChanged));

        box.Transform.Position = new Vector3(0f, 0.5f, 10f);
        fixture.Host.Step();
        // The moved box still casts a shadow, but no longer from the cached image. That image
        // counts as changed because it must be redrawn without the box.
        Assert.Equal((2, 1, true), (frame.ShadowDraws.Length, frame.CachedShadowDrawCount, frame.CachedShadowsChanged));
        // The box has to keep still for SettleRenders renders after the one in which it moved. If
        // that were 3, two renders would pass here unchanged and the third, after the loop, would
        // take it back.
        for (var i = 1; i < ShadowCasterCache.SettleRenders; i++)
        {
            fixture.Host.Step();
            Assert.Equal((2, 1, false), (frame.ShadowDraws.Length, frame.CachedShadowDrawCount, frame.CachedShadowsChanged));
        }

        fixture.Host.Step();
        Assert.Equal((2, true), (frame.CachedShadowDrawCount, frame.CachedShadowsChanged));
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        fixture.Host.Step();
        // The box is moved again on purpose, so that it is outside the cached image when it is
        // switched off next.
        Assert.Equal((1, true), (frame.CachedShadowDrawCount, frame.CachedShadowsChanged));

        box.SceneObject.SetActive(false);
        fixture.Host.Step();
        // One caster is gone, but it was not in the cached image, so the image stays valid.
        Assert.Equal((1, 1, false), (frame.ShadowDraws.Length, frame.CachedShadowDrawCount, frame.CachedShadowsChanged));

        fixture.Camera.Transform.Position += new Vector3(0f, 0f, 20f);
        fixture.Host.Step();
        // No caster moved here. Moving the camera alone is enough to make the cached image out of
        // date.
        Assert.True(frame.CachedShadowsChanged);

        // A body drawn smoothed between physics steps moves in the picture while its transform stays put.
        other.Transform.PublishDrawnPose(new Vector3(2f, 0.3f, 12f), Quaternion.Identity);
        fixture.Host.Step();
        // The cache goes by the drawn pose. Going by the transform, it would keep the shadow of a
        // smoothed body at a place where the body isn't drawn.
        Assert.Equal((0, true), (frame.CachedShadowDrawCount, frame.CachedShadowsChanged));
    }

    [Fact]
    public void Ambient_sky_tint_and_fog_are_handed_to_the_backend()
    {
        var fixture = new RenderFixture();
        RenderSettings.AmbientSkyColor = new Color(0.1f, 0.2f, 0.3f);
        RenderSettings.Sky = new SkyMaterial { Zenith = Color.White, Horizon = Color.White, Tint = new Color(0.25f, 0.5f, 0.5f) };
        RenderSettings.Fog = true;
        RenderSettings.FogStart = 10f;
        RenderSettings.FogEnd = 50f;

        fixture.Host.Step();

        var lighting = fixture.Render.LastFrame.Lighting;
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), lighting.Ambient);
        // The tint is applied doubled, so 0.5 leaves a colour as it is: white times 0.25 times 2
        // gives 0.5 for red, and 0.5 gives 1.
        Assert.Equal(new Color(0.5f, 1f, 1f), lighting.SkyZenith);
        Assert.True(lighting.Fog);
        Assert.Equal(50f, lighting.FogEnd);
    }

    [Fact]
    public void The_overlay_keeps_its_commands_in_order_until_the_render_and_then_empties()
    {
        var fixture = new RenderFixture();
        var overlay = fixture.Render.Overlay;
        // This clip is left open on purpose for the checks after the render.
        overlay.PushClip(new ScreenRect(0f, 0f, 100f, 100f));
        overlay.FillRect(new ScreenRect(1f, 2f, 3f, 4f), Color.Red, 2f);
        overlay.DrawText(FontHandle.BuiltIn, "Hello", new Vector2(5f, 6f), 20f, Color.White);

        Assert.Equal(
            [OverlayCommandKind.PushClip, OverlayCommandKind.FillRect, OverlayCommandKind.Text],
            overlay.Commands.ToArray().Select(c => c.Kind));
        fixture.Host.Step();

        // One command more than the three recorded above reaches the backend. The clip does not
        // stay open into the next frame either, as the PopClip below throws.
        Assert.Equal(4, fixture.Backend.OverlayCommands);
        Assert.Equal(0, overlay.Commands.Length);
        Assert.Throws<InvalidOperationException>(overlay.PopClip);
    }

    [Fact]
    public void Text_is_measured_through_the_backend()
    {
        var fixture = new RenderFixture();

        var size = fixture.Render.MeasureText(FontHandle.BuiltIn, "abcd\nab", 20f);

        // The longest line counts for the width, four characters at 10 each, and the two lines at
        // 20 each make the height.
        Assert.Equal(new Vector2(40f, 40f), size);
    }

    /// <summary>
    /// Adds a light pitched 50 degrees downwards. A directional light works by its rotation, so no
    /// position is set.
    /// </summary>
    private static void AddSun()
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }
}
