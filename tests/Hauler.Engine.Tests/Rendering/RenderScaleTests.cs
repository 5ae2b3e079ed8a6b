/*
 * Checks how a requested render scale becomes the pixel size of the scene, first on RenderQuality
 * alone and then through QualitySettings and a stepped host to the backend.
 */
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class RenderScaleTests
{
    /// <summary>
    /// At 0.7 the sides are 1280 * 0.7 = 896 and 720 * 0.7 = 504. A scale of 0.25 is raised to 0.5
    /// and 3 is lowered to 1, but 0 gives full size instead of the minimum.
    /// </summary>
    [Theory]
    [InlineData(1f, 1280, 720)]
    [InlineData(0.5f, 640, 360)]
    [InlineData(0.7f, 896, 504)]
    [InlineData(0.25f, 640, 360)]
    [InlineData(3f, 1280, 720)]
    [InlineData(0f, 1280, 720)]
    public void The_world_is_drawn_at_the_render_scale_of_the_screen_held_to_half_and_full(float scale, int width, int height)
    {
        var quality = RenderQuality.Default with { RenderScale = scale };

        Assert.Equal((width, height), quality.SceneSize(1280, 720));
    }

    [Fact]
    public void A_tiny_window_still_draws_a_pixel()
    {
        // Half of one pixel would round down to nothing, so each side is kept at 1 or more.
        Assert.Equal((1, 1), (RenderQuality.Default with { RenderScale = 0.5f }).SceneSize(1, 1));
    }

    [Fact]
    public void The_render_scale_reaches_the_backend_at_the_next_render_and_leaves_the_rest_of_the_quality_alone()
    {
        var fixture = new RenderFixture();
        QualitySettings.AntiAliasing = 0;
        fixture.Host.Step();
        Assert.Equal(1f, fixture.Backend.Quality.ScaleInForce);

        QualitySettings.RenderScale = 0.6f;
        fixture.Host.Step();

        Assert.Equal(0.6f, fixture.Backend.Quality.RenderScale);
        Assert.Equal(0, fixture.Backend.Quality.AntiAliasing);
        Assert.Equal((768, 432), fixture.Backend.Quality.SceneSize(1280, 720));

        // The setter itself applies the lower limit, so no step is needed before reading it back.
        QualitySettings.RenderScale = 0.1f;
        Assert.Equal(RenderQuality.MinRenderScale, QualitySettings.RenderScale);
    }
}
