/*
 * Renders shadow casters from the sun into two equally sized depth targets, one cached and one
 * live. Render first has Ensure make the targets fit, then redraws the still casters only if they
 * changed or the cache is empty. Moving casters go over a copy of that cache in the live target,
 * and Depth names whichever target holds the full result. The caster list must therefore hold the
 * still ones first, with CachedShadowDrawCount marking the split.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;

namespace Hauler.Raylib;

/// <summary>
/// The sun's shadow map: depth-only targets the shadow casters are drawn into from the sun. The casters that keep
/// still are drawn into a cached image only when they change; the rest are drawn over a copy of it each frame.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;
    private readonly Shader shader;
    private readonly RaylibMaterial material;
    private DepthTarget cached;
    private DepthTarget live;
    /// <summary>
    /// False from the moment the targets are remade until the still casters are drawn, which forces
    /// a redraw even if the frame reports no change.
    /// </summary>
    private bool cacheDrawn;

    public ShadowMap()
    {
        shader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The depth image of the frame, sampled by the lit program.</summary>
    public Texture2D Depth { get; private set; }

    /// <summary>Draws the casters into the map (made or resized on demand); returns the draw calls issued.</summary>
    public int Render(RenderFrame frame, RaylibMeshStore meshes)
    {
        var size = frame.Lighting.ShadowMapSize;
        if (!Ensure(size))
        {
            // Ensure has released the earlier targets, so the old texture must not stay on offer.
            Depth = default;
            return 0;
        }

        // Flushes batched geometry first; otherwise it would be drawn later with the sun's
        // matrices and into the shadow target.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.ShadowMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        var casters = frame.ShadowDraws;
        var cachedCount = frame.CachedShadowDrawCount;
        var calls = 0;
        if (frame.CachedShadowsChanged || !cacheDrawn)
        {
            Begin(cached, size);
            calls += Draw(casters[..cachedCount], meshes);
            cacheDrawn = true;
        }

        if (casters.Length > cachedCount)
        {
            // The blit fills the whole live target, so it is not cleared here: clearing would wipe
            // the still casters just copied.
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(ReadFramebuffer, cached.Framebuffer);
            Rlgl.BindFramebuffer(DrawFramebuffer, live.Framebuffer);
            NativeGl.BlitFramebuffer(0, 0, size, size, 0, 0, size, size, DepthBufferBit);
            Rlgl.EnableFramebuffer(live.Framebuffer);
            Rlgl.Viewport(0, 0, size, size);
            calls += Draw(casters[cachedCount..], meshes);
            Depth = live.Depth;
        }
        else
        {
            Depth = cached.Depth;
        }

        // The sun's matrices and the viewport stay set after this, so the next pass has to set its
        // own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        return calls;
    }

    public void Dispose()
    {
        cached.Release();
        live.Release();
        UnloadShader(shader);
        // Frees just the map array, as the material's shader is the one already unloaded above.
        MemFree(material.Maps);
    }

    private static void Begin(DepthTarget target, int size)
    {
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
    }

    private int Draw(ReadOnlySpan<DrawItem> casters, RaylibMeshStore meshes)
    {
        var calls = 0;
        foreach (ref readonly var item in casters)
        {
            // A caster whose mesh is not in the store is skipped and not counted.
            if (meshes.TryGet(item.Mesh, item.Part, out var mesh))
            {
                DrawMesh(mesh, material, Matrix4x4.Transpose(item.World));
                calls++;
            }
        }

        return calls;
    }

    private bool Ensure(int size)
    {
        if (cached.Fits(size) && live.Fits(size))
        {
            return true;
        }

        cached.Release();
        live.Release();
        cacheDrawn = false;
        // Both targets are needed, so if either fails the other is released too.
        if (DepthTarget.TryMake(size, out cached) && DepthTarget.TryMake(size, out live))
        {
            return true;
        }

        cached.Release();
        live.Release();
        Engine.Core.Log.Write("The graphics driver refused the shadow map; sun shadows are off.");
        return false;
    }
}
