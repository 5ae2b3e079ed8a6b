using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>Fonts loaded from TrueType files or data, by handle; handle 0 is Raylib's built-in font.</summary>
internal sealed unsafe class RaylibFontStore : IDisposable
{
    private readonly Dictionary<int, Font> fonts = [];
    private readonly Utf8Cache utf8 = new();
    private int nextId;

    public FontHandle Load(string path, int size, ReadOnlySpan<int> codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file '{path}' does not exist.", path);
        }

        if (path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            throw new NotSupportedException($"Font file '{path}' is a font collection (.ttc), which Raylib cannot read; ship a single .ttf.");
        }

        var font = LoadFontEx(path, size, codepoints.ToArray(), codepoints.Length);
        return Keep(font, $"Font file '{path}'");
    }

    public FontHandle Load(byte[] data, int size, ReadOnlySpan<int> codepoints)
    {
        var font = LoadFontFromMemory(".ttf", data, size, codepoints.ToArray(), codepoints.Length);
        return Keep(font, "The font data");
    }

    public Font Get(FontHandle handle) => fonts.TryGetValue(handle.Id, out var font) ? font : GetFontDefault();

    public Vector2 Measure(FontHandle handle, string text, float size, float spacing)
    {
        fixed (byte* bytes = utf8.Get(text))
        {
            return MeasureTextEx(Get(handle), (sbyte*)bytes, size, spacing);
        }
    }

    public void Draw(FontHandle handle, string text, Vector2 position, float size, float spacing, Raylib_cs.Color color)
    {
        fixed (byte* bytes = utf8.Get(text))
        {
            DrawTextEx(Get(handle), (sbyte*)bytes, position, size, spacing, color);
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            UnloadFont(font);
        }

        fonts.Clear();
    }

    private FontHandle Keep(Font font, string what)
    {
        // Raylib answers a font it cannot read with its built-in one instead of failing.
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            throw new InvalidDataException($"{what} could not be read as a TrueType font.");
        }

        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        var id = ++nextId;
        fonts.Add(id, font);
        return new FontHandle(id);
    }
}
