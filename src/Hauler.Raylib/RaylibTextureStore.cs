/*
 * Holds GPU textures in two tables, one for plain images and one for render targets. Sampling goes
 * through TryGet, which searches both tables, while drawing into a target goes through
 * TryGetTarget, which knows only targets. Textures stay on the GPU until Destroy or Dispose
 * unloads them.
 */
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFilter = Hauler.Engine.Rendering.TextureFilter;
using EngineTexture = Hauler.Engine.Rendering.Texture;

namespace Hauler.Raylib;

/// <summary>Uploaded textures and render targets by handle; a target's image draws upside down unless flipped, so it is marked.</summary>
internal sealed unsafe class RaylibTextureStore : IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = [];
    private readonly Dictionary<int, RenderTexture2D> targets = [];
    /// <summary>
    /// Shared by both tables, so an id is in at most one of them: a texture, a target and a texture
    /// made in turn get 1, 2 and 3.
    /// </summary>
    private int nextId;

    public TextureHandle Create(EngineTexture texture)
    {
        // UnloadImage frees the pixels with Raylib's own allocator, so they are copied out of the
        // managed array first. At four bytes a pixel, a 64 by 32 image takes 8192 bytes.
        var pixels = (byte*)MemAlloc((uint)texture.Pixels.Length);
        texture.Pixels.AsSpan().CopyTo(new Span<byte>(pixels, texture.Pixels.Length));
        var image = new Image
        {
            Data = pixels,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var uploaded = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Filter == EngineFilter.Smooth)
        {
            // Bilinear within the nearest mipmap: half the texel reads of trilinear, which software GL feels.
            GenTextureMipmaps(ref uploaded);
            // Set after the mipmaps are made, because Raylib picks the minifying filter by the
            // texture's mipmap count.
            SetTextureFilter(uploaded, Raylib_cs.TextureFilter.Bilinear);
        }
        else
        {
            SetTextureFilter(uploaded, Raylib_cs.TextureFilter.Point);
        }

        // Coordinates outside 0 to 1 tile: 1.25 samples the same place as 0.25.
        SetTextureWrap(uploaded, TextureWrap.Repeat);
        var id = ++nextId;
        textures.Add(id, uploaded);
        return new TextureHandle(id);
    }

    public TextureHandle CreateTarget(int width, int height)
    {
        var target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        var id = ++nextId;
        targets.Add(id, target);
        return new TextureHandle(id);
    }

    /// <summary>The texture to sample: a plain texture, or a target's colour image (flipped is then true).</summary>
    public bool TryGet(TextureHandle handle, out Texture2D texture, out bool flipped)
    {
        if (textures.TryGetValue(handle.Id, out texture))
        {
            flipped = false;
            return true;
        }

        if (targets.TryGetValue(handle.Id, out var target))
        {
            texture = target.Texture;
            flipped = true;
            return true;
        }

        // The failed lookup in the first table has already set the texture to its default.
        flipped = false;
        return false;
    }

    public bool TryGetTarget(TextureHandle handle, out RenderTexture2D target) => targets.TryGetValue(handle.Id, out target);

    public void Destroy(TextureHandle handle)
    {
        if (textures.Remove(handle.Id, out var texture))
        {
            UnloadTexture(texture);
        }
        else if (targets.Remove(handle.Id, out var target))
        {
            UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            UnloadTexture(texture);
        }

        foreach (var target in targets.Values)
        {
            // This frees the framebuffer along with its colour and depth attachments, so the
            // colour texture needs no unloading of its own.
            UnloadRenderTexture(target);
        }

        textures.Clear();
        targets.Clear();
    }
}
