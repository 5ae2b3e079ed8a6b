using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;

namespace Hauler.Raylib;

/// <summary>The sun's shadow map: a depth-only target the shadow casters are drawn into from the sun.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly Shader shader;
    private readonly RaylibMaterial material;
    private uint framebuffer;
    private Texture2D depth;

    public ShadowMap()
    {
        shader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The depth image, sampled by the lit program.</summary>
    public Texture2D Depth => depth;

    /// <summary>Draws the casters into the map (made or resized on demand); returns the draw calls issued.</summary>
    public int Render(RenderFrame frame, RaylibMeshStore meshes)
    {
        var size = frame.Lighting.ShadowMapSize;
        if (!Ensure(size))
        {
            return 0;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.ShadowMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        var calls = 0;
        foreach (ref readonly var item in frame.ShadowDraws)
        {
            if (meshes.TryGet(item.Mesh, item.Part, out var mesh))
            {
                DrawMesh(mesh, material, Matrix4x4.Transpose(item.World));
                calls++;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        return calls;
    }

    public void Dispose()
    {
        Release();
        UnloadShader(shader);
        MemFree(material.Maps);
    }

    private bool Ensure(int size)
    {
        if (framebuffer != 0 && depth.Width == size)
        {
            return true;
        }

        Release();
        framebuffer = Rlgl.LoadFramebuffer();
        var id = Rlgl.LoadTextureDepth(size, size, false);
        depth = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Release();
            Engine.Core.Log.Write("The graphics driver refused the shadow map; sun shadows are off.");
            return false;
        }

        return true;
    }

    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }

        if (depth.Id != 0)
        {
            Rlgl.UnloadTexture(depth.Id);
            depth = default;
        }
    }
}
