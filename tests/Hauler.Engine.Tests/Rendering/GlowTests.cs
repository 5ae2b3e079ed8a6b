/*
 * Checks how glows become camera-facing quads in the rendered frame. The tests add Glow components
 * to scene objects, step the fixture's host to render, and read the billboards and their batches
 * from the last frame. A switched glow shows its new state after the next step.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class GlowTests
{
    [Fact]
    public void Glows_switched_on_draw_in_one_additive_batch_and_switched_off_draw_nothing()
    {
        var fixture = new RenderFixture();
        var glows = new Glow[3];
        for (var i = 0; i < glows.Length; i++)
        {
            var light = new SceneObject("beacon");
            light.Transform.Position = new Vector3(i - 1f, 0f, 10f);
            glows[i] = light.AddComponent<Glow>(g =>
            {
                g.Radius = 0.5f;
                g.Color = Color.Red;
                g.Intensity = 2f;
            });
        }

        fixture.Host.Step();
        var batch = Assert.Single(fixture.Render.LastFrame.BillboardBatches.ToArray());
        Assert.Equal(BillboardBlend.Additive, batch.Blend);
        Assert.Equal(3, batch.QuadCount);
        var quad = fixture.Render.LastFrame.Billboards[0];
        // Red's 1 times the intensity of 2: the colour goes above 1 and is not clamped.
        Assert.Equal(2f, quad.Color.R, 4);
        // Neighbouring corners are one side apart, which is twice the radius of 0.5.
        Assert.Equal(1f, Vector3.Distance(quad.Corner0, quad.Corner1), 4);

        glows[0].Toggle();
        glows[1].IsOn = false;
        fixture.Host.Step();
        Assert.Equal(1, fixture.Render.LastFrame.BillboardBatches[0].QuadCount);

        glows[2].IsOn = false;
        fixture.Host.Step();
        // With no glow lit there is no batch at all, rather than one with zero quads.
        Assert.Equal(0, fixture.Render.LastFrame.BillboardBatches.Length);

        glows[0].Toggle();
        fixture.Host.Step();
        Assert.Equal(1, fixture.Backend.BillboardQuads);
    }

    [Fact]
    public void A_glow_faces_the_camera_from_any_side()
    {
        var fixture = new RenderFixture();
        var light = new SceneObject("lamp");
        light.Transform.Position = new Vector3(0f, 0f, 10f);
        light.AddComponent<Glow>();
        fixture.Camera.Transform.Position = new Vector3(10f, 0f, 10f);
        fixture.Camera.Transform.LookAt(light.Transform.Position);

        fixture.Host.Step();

        var quad = Assert.Single(fixture.Render.LastFrame.Billboards.ToArray());
        var normal = Vector3.Normalize(Vector3.Cross(quad.Corner1 - quad.Corner0, quad.Corner3 - quad.Corner0));
        // The camera looks along the X axis here, so a facing quad has its normal on X. Abs
        // accepts either winding of the corners.
        Assert.Equal(1f, MathF.Abs(normal.X), 3);
    }

    [Fact]
    public void The_soft_dot_is_full_in_the_middle_and_gone_at_the_rim()
    {
        Assert.Equal(1f, SoftDotTexture.AlphaAt(0f));
        Assert.Equal(0f, SoftDotTexture.AlphaAt(1f));
        Assert.InRange(SoftDotTexture.AlphaAt(0.5f), 0.4f, 0.6f);
        // Picks the alpha byte, the fourth of four, of the texel in row 32 and column 32 of a
        // 64-wide image. The exact centre lies between texels, so a little less than 255 is
        // accepted.
        Assert.InRange(SoftDotTexture.Shared.Pixels[(((32 * 64) + 32) * 4) + 3], (byte)235, (byte)255);
    }
}
