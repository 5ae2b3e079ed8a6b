/*
 * Checks how a material's glow gets from the material into the draw items, and how it affects
 * static batching. A GlowSwitch drives the material's Glow value from the active state of its
 * object, and the following render turns that value into a glow texture on the draw. The tests
 * read both ends, the material and the last frame, after stepping the host.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class GlowTextureTests
{
    /// <summary>
    /// 2 by 2 texels of four bytes make the 16 bytes. The tests only look at whether the texture is
    /// present, not at its pixels.
    /// </summary>
    private static readonly Texture Windows = new("windows", 2, 2, new byte[16]);

    [Fact]
    public void A_glow_switch_lights_its_materials_while_its_object_is_active_and_the_draw_carries_the_glow()
    {
        var fixture = new RenderFixture();
        var material = new Material(Color.Gray) { GlowTexture = Windows };
        var box = fixture.AddBox(new Vector3(0f, 0f, 10f));
        box.Material = material;
        var night = new SceneObject("Night");
        night.AddComponent<GlowSwitch>(s => s.Materials.Add(material));
        night.SetActive(false);

        fixture.Host.Step();
        Assert.Equal(0f, material.Glow);
        // The material has its glow texture from the start, but at a glow of zero the draw carries
        // none.
        Assert.False(fixture.Render.LastFrame.Draws[0].GlowTexture.IsValid);

        night.SetActive(true);
        fixture.Host.Step();
        var lit = fixture.Render.LastFrame.Draws[0];
        Assert.Equal(1f, material.Glow);
        Assert.True(lit.GlowTexture.IsValid);
        Assert.NotEqual(lit.Texture, lit.GlowTexture);
        Assert.Equal(1f, lit.Glow);

        night.SetActive(false);
        fixture.Host.Step();
        Assert.Equal(0f, fixture.Render.LastFrame.Draws[0].Glow);
        Assert.False(fixture.Render.LastFrame.Draws[0].GlowTexture.IsValid);
    }

    [Fact]
    public void Static_scenery_with_a_glow_texture_is_drawn_on_its_own_so_its_glow_can_change()
    {
        var fixture = new RenderFixture();
        var plain = fixture.AddBox(new Vector3(0f, 0f, 10f), isStatic: true);
        var glowing = new SceneObject("glowing");
        glowing.Transform.Position = new Vector3(2f, 0f, 10f);
        glowing.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = plain.Mesh;
            r.Material = new Material(Color.Gray) { GlowTexture = Windows, Glow = 1f };
            r.IsStatic = true;
        });

        fixture.Host.Step();

        var draws = fixture.Render.LastFrame.Draws;
        Assert.Equal(2, draws.Length);
        // Only the plain box went into a static batch. The glowing one is marked static too, yet
        // it stays a draw of its own.
        Assert.Equal(1, fixture.Render.StaticBatchCount);
        var glows = 0;
        foreach (var draw in draws)
        {
            glows += draw.GlowTexture.IsValid ? 1 : 0;
        }

        Assert.Equal(1, glows);
    }
}
