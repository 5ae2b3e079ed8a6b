/*
 * Draws one camera pass's billboards through Raylib's immediate-mode batch and returns how many
 * batches it drew. Paint asks the frame for the pass's batches, then writes each batch's quads as
 * vertices with one texture and one blend mode. Vertices only queue up until a flush, so the order
 * of flushes and state changes decides how they look.
 */
using Hauler.Engine.Rendering;
using Raylib_cs;

namespace Hauler.Raylib;

/// <summary>
/// Draws a pass's billboard batches after its see-through items: depth-tested but not written, both faces,
/// each batch one textured quad run in its blend.
/// </summary>
internal sealed class BillboardPainter(RaylibTextureStore textures)
{
    public int Paint(RenderFrame frame, in CameraPass pass)
    {
        var batches = frame.BillboardBatchesOf(pass);
        if (batches.Length == 0)
        {
            return 0;
        }

        // Geometry queued earlier must be drawn before culling and depth writes change, or it
        // would be drawn under the new state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var calls = 0;
        foreach (ref readonly var batch in batches)
        {
            // A batch whose texture is not in the store is skipped and not counted.
            if (!textures.TryGet(batch.Texture, out var texture, out _))
            {
                continue;
            }

            Rlgl.SetBlendMode(batch.Blend == BillboardBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var quad in frame.QuadsOf(batch))
            {
                // Flushes early when four more vertices would not fit, so a quad is never split.
                Rlgl.CheckRenderBatchLimit(4);
                var c = quad.Color;
                Rlgl.Color4f(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0f, 0f);
                Rlgl.Vertex3f(quad.Corner0.X, quad.Corner0.Y, quad.Corner0.Z);
                Rlgl.TexCoord2f(0f, 1f);
                Rlgl.Vertex3f(quad.Corner3.X, quad.Corner3.Y, quad.Corner3.Z);
                Rlgl.TexCoord2f(1f, 1f);
                Rlgl.Vertex3f(quad.Corner2.X, quad.Corner2.Y, quad.Corner2.Z);
                Rlgl.TexCoord2f(1f, 0f);
                Rlgl.Vertex3f(quad.Corner1.X, quad.Corner1.Y, quad.Corner1.Z);
            }

            Rlgl.End();
            // Flushes while this batch's texture and blend are still set.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            calls++;
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        return calls;
    }
}
