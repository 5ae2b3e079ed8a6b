using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// A render backend that draws nothing: it hands out handles, counts the draw calls a real backend would
/// issue, and measures text as if every character were half as wide as it is high.
/// </summary>
public sealed class NullRenderBackend(int width = 1280, int height = 720) : IRenderBackend
{
    private readonly HashSet<int> meshes = [];
    private readonly HashSet<int> textures = [];
    private int nextHandle;

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; } = new(width, height);

    /// <inheritdoc />
    public int DrawCalls { get; private set; }

    /// <summary>Overlay commands drawn by the last render.</summary>
    public int OverlayCommands => LastOverlay.Count;

    /// <summary>The overlay commands of the last render, in order.</summary>
    public List<OverlayCommand> LastOverlay { get; } = [];

    /// <summary>Frames rendered.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>Meshes uploaded and not yet released.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>Textures and render targets made and not yet released.</summary>
    public int TextureCount => textures.Count;

    /// <summary>The quality applied last.</summary>
    public RenderQuality Quality { get; private set; }

    /// <inheritdoc />
    public MeshHandle CreateMesh(Mesh mesh)
    {
        var handle = ++nextHandle;
        meshes.Add(handle);
        return new MeshHandle(handle);
    }

    /// <inheritdoc />
    public void DestroyMesh(MeshHandle mesh) => meshes.Remove(mesh.Id);

    /// <inheritdoc />
    public TextureHandle CreateTexture(Texture texture)
    {
        var handle = ++nextHandle;
        textures.Add(handle);
        return new TextureHandle(handle);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture) => textures.Remove(texture.Id);

    /// <inheritdoc />
    public TextureHandle CreateRenderTarget(int width, int height)
    {
        var handle = ++nextHandle;
        textures.Add(handle);
        return new TextureHandle(handle);
    }

    /// <inheritdoc />
    public FontHandle LoadFont(string path, int size, ReadOnlySpan<int> codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file '{path}' does not exist.", path);
        }

        return new FontHandle(++nextHandle);
    }

    /// <inheritdoc />
    public FontHandle LoadFont(byte[] data, int size, ReadOnlySpan<int> codepoints) => new(++nextHandle);

    /// <inheritdoc />
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float size, float spacing)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        var width = longest == 0 ? 0f : (longest * size * 0.5f) + ((longest - 1) * spacing);
        return new Vector2(width, lines * size);
    }

    /// <inheritdoc />
    public void ApplyQuality(RenderQuality quality) => Quality = quality;

    /// <inheritdoc />
    public void Render(RenderFrame frame)
    {
        FramesRendered++;
        DrawCalls = frame.Draws.Length + frame.ShadowDraws.Length + frame.BillboardBatches.Length;
        BillboardBatches = frame.BillboardBatches.Length;
        BillboardQuads = frame.Billboards.Length;
        LastOverlay.Clear();
        foreach (ref readonly var command in frame.Overlay.Commands)
        {
            LastOverlay.Add(command);
        }
    }

    /// <summary>Billboard batches (one draw call each) of the last render, over all passes.</summary>
    public int BillboardBatches { get; private set; }

    /// <summary>Billboard quads of the last render, over all passes.</summary>
    public int BillboardQuads { get; private set; }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
