using Raylib_cs;

namespace Hauler.Raylib;

/// <summary>A square depth image with the framebuffer that draws into it.</summary>
internal struct DepthTarget
{
    public uint Framebuffer;
    public Texture2D Depth;

    /// <summary>True when made at that size.</summary>
    public readonly bool Fits(int size) => Framebuffer != 0 && Depth.Width == size;

    /// <summary>Makes one; false (and nothing kept) when the driver refuses it.</summary>
    public static bool TryMake(int size, out DepthTarget target)
    {
        target = default;
        target.Framebuffer = Rlgl.LoadFramebuffer();
        var id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(target.Framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(target.Framebuffer))
        {
            return true;
        }

        target.Release();
        return false;
    }

    public void Release()
    {
        if (Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(Framebuffer);
            Framebuffer = 0;
        }

        if (Depth.Id != 0)
        {
            Rlgl.UnloadTexture(Depth.Id);
            Depth = default;
        }
    }
}
