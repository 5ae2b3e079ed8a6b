using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// What draws: it holds meshes, textures, render targets and fonts behind handles and draws a frame
/// description. The render system calls it once per frame from the render phase.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Mesh draws issued by the last <see cref="Render"/>, over all passes.</summary>
    int DrawCalls { get; }

    /// <summary>Uploads every part of a mesh and returns its handle.</summary>
    MeshHandle CreateMesh(Mesh mesh);

    /// <summary>Releases an uploaded mesh.</summary>
    void DestroyMesh(MeshHandle mesh);

    /// <summary>Uploads a texture and returns its handle.</summary>
    TextureHandle CreateTexture(Texture texture);

    /// <summary>Releases a texture or render target.</summary>
    void DestroyTexture(TextureHandle texture);

    /// <summary>Makes an image cameras can draw into; its handle also draws it as a texture.</summary>
    TextureHandle CreateRenderTarget(int width, int height);

    /// <summary>Loads a TrueType font file with glyphs for the given characters, rasterised at a pixel size.</summary>
    FontHandle LoadFont(string path, int size, ReadOnlySpan<int> codepoints);

    /// <summary>Loads TrueType font data with glyphs for the given characters, rasterised at a pixel size.</summary>
    FontHandle LoadFont(byte[] data, int size, ReadOnlySpan<int> codepoints);

    /// <summary>The size in pixels a text takes when drawn at the given height and extra character spacing.</summary>
    Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float size, float spacing);

    /// <summary>Applies anti-aliasing, shadows, post-processing and the frame-rate cap.</summary>
    void ApplyQuality(RenderQuality quality);

    /// <summary>Draws a frame: every camera pass in order, then the overlay.</summary>
    void Render(RenderFrame frame);
}
