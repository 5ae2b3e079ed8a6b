using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>
/// Fonts loaded from TrueType files or data, by handle; handle 0 is Raylib's built-in font. Loaded fonts keep
/// signed distances to the glyph edges in their atlas and draw through a shader that finds the edge per
/// pixel, so text is sharp at any size from one atlas. With a cache, an atlas built once is read back at the
/// next start instead of being worked out again.
/// </summary>
internal sealed unsafe class RaylibFontStore(FontAtlasCache? cache) : IDisposable
{
    private readonly Dictionary<int, Font> fonts = [];
    // Distances are worked out in this many runs side by side; the machine is shared with other work.
    private const int DistanceParts = 4;
    private Shader? distanceShader;
    private int[] codepointBuffer = new int[256];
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

        return Keep(CachedDistanceFont(File.ReadAllBytes(path), size, codepoints), $"Font file '{path}'");
    }

    public FontHandle Load(byte[] data, int size, ReadOnlySpan<int> codepoints) =>
        Keep(CachedDistanceFont(data, size, codepoints), "The font data");

    public Font Get(FontHandle handle) => fonts.TryGetValue(handle.Id, out var font) ? font : GetFontDefault();

    /// <summary>Width of the widest line and height of all lines, summed from the glyph advances as drawing does.</summary>
    public Vector2 Measure(FontHandle handle, ReadOnlySpan<char> text, float size, float spacing)
    {
        var font = Get(handle);
        var scale = size / Math.Max(1, font.BaseSize);
        var widest = 0f;
        var line = 0f;
        var glyphsInLine = 0;
        var lines = 1;
        var count = ToCodepoints(text);
        for (var i = 0; i < count; i++)
        {
            if (codepointBuffer[i] == '\n')
            {
                widest = MathF.Max(widest, LineWidth(line, glyphsInLine, scale, spacing));
                line = 0f;
                glyphsInLine = 0;
                lines++;
                continue;
            }

            var index = GetGlyphIndex(font, codepointBuffer[i]);
            var advance = font.Glyphs[index].AdvanceX;
            line += advance != 0 ? advance : font.Recs[index].Width + font.Glyphs[index].OffsetX;
            glyphsInLine++;
        }

        widest = MathF.Max(widest, LineWidth(line, glyphsInLine, scale, spacing));
        return new Vector2(widest, lines * size);
    }

    public void Draw(FontHandle handle, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Raylib_cs.Color color)
    {
        var count = ToCodepoints(text);
        var distances = fonts.ContainsKey(handle.Id) && distanceShader is not null;
        if (distances)
        {
            BeginShaderMode(distanceShader!.Value);
        }

        fixed (int* codepoints = codepointBuffer)
        {
            DrawTextCodepoints(Get(handle), codepoints, count, position, size, spacing, color);
        }

        if (distances)
        {
            EndShaderMode();
        }
    }

    // No vertex program: Raylib's own passes the text quads through.
    private static Shader LoadDistanceShader()
    {
        var source = System.Text.Encoding.UTF8.GetBytes(ShaderSources.DistanceTextFragment + "\0");
        fixed (byte* fragment = source)
        {
            return LoadShaderFromMemory(null, (sbyte*)fragment);
        }
    }

    private Font CachedDistanceFont(byte[] data, int size, ReadOnlySpan<int> codepoints)
    {
        if (cache is null)
        {
            return LoadDistanceFont(data, size, codepoints, keep: null);
        }

        var key = FontAtlasCache.KeyOf(data, size, codepoints);
        if (cache.TryRead(key) is { } stored)
        {
            return FromAtlas(stored);
        }

        FontAtlas? built = null;
        var font = LoadDistanceFont(data, size, codepoints, atlas => built = atlas);
        if (built is not null)
        {
            cache.Write(key, built);
        }

        return font;
    }

    /// <summary>Builds the font's distance atlas; <paramref name="keep"/>, when given, gets a copy of it to store.</summary>
    private static Font LoadDistanceFont(byte[] data, int size, ReadOnlySpan<int> codepoints, Action<FontAtlas>? keep)
    {
        var wanted = Interleaved(codepoints, DistanceParts);
        var glyphs = LoadDistanceGlyphs(data, size, wanted);
        if (glyphs == null)
        {
            return default;
        }

        Rectangle* rectangles = null;
        var atlas = GenImageFontAtlas(glyphs, &rectangles, wanted.Length, size, 0, 1);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = wanted.Length,
            GlyphPadding = 0,
            Glyphs = glyphs,
            Recs = rectangles,
            Texture = LoadTextureFromImage(atlas),
        };
        keep?.Invoke(ToAtlas(font, atlas));
        UnloadImage(atlas);
        return font;
    }

    private static FontAtlas ToAtlas(Font font, Image image)
    {
        var pixels = new byte[GetPixelDataSize(image.Width, image.Height, image.Format)];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        var glyphs = new AtlasGlyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = font.Glyphs[i];
            var place = font.Recs[i];
            glyphs[i] = new AtlasGlyph(glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, place.X, place.Y, place.Width, place.Height);
        }

        return new FontAtlas(font.BaseSize, image.Width, image.Height, (int)image.Format, pixels, glyphs);
    }

    /// <summary>
    /// A font from a stored atlas. Its glyphs keep no images of their own (drawing and measuring use only the
    /// atlas and the metrics), and its blocks come from Raylib's allocator so that unloading frees them as usual.
    /// </summary>
    private static Font FromAtlas(FontAtlas atlas)
    {
        var count = atlas.Glyphs.Length;
        var glyphs = (GlyphInfo*)MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var rectangles = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var stored = atlas.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = stored.Value, OffsetX = stored.OffsetX, OffsetY = stored.OffsetY, AdvanceX = stored.AdvanceX };
            rectangles[i] = new Rectangle(stored.X, stored.Y, stored.Width, stored.Height);
        }

        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = (PixelFormat)atlas.PixelFormat };
            return new Font
            {
                BaseSize = atlas.Size,
                GlyphCount = count,
                GlyphPadding = 0,
                Glyphs = glyphs,
                Recs = rectangles,
                Texture = LoadTextureFromImage(image),
            };
        }
    }

    /// <summary>
    /// The code points dealt out like cards into <paramref name="parts"/> runs, so that every run holds as many
    /// of the costly ideographs (which come last in code point order) as the others.
    /// </summary>
    private static int[] Interleaved(ReadOnlySpan<int> codepoints, int parts)
    {
        var dealt = new int[codepoints.Length];
        var next = 0;
        for (var part = 0; part < parts; part++)
        {
            for (var i = part; i < codepoints.Length; i += parts)
            {
                dealt[next++] = codepoints[i];
            }
        }

        return dealt;
    }

    /// <summary>
    /// The glyphs with their distance images, in one block of Raylib's memory as its font expects. Working out
    /// distances is slow, so parts of the character set are worked out side by side.
    /// </summary>
    private static GlyphInfo* LoadDistanceGlyphs(byte[] data, int size, int[] codepoints)
    {
        const int parts = DistanceParts;
        var partLength = (codepoints.Length + parts - 1) / parts;
        var results = new nint[parts];
        Parallel.For(0, parts, part =>
        {
            var first = part * partLength;
            var count = Math.Min(partLength, codepoints.Length - first);
            if (count <= 0)
            {
                return;
            }

            fixed (byte* bytes = data)
            fixed (int* points = &codepoints[first])
            {
                results[part] = (nint)LoadFontData(bytes, data.Length, size, points, count, FontType.Sdf);
            }
        });

        var glyphs = (GlyphInfo*)MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        var complete = true;
        for (var part = 0; part < parts; part++)
        {
            var first = part * partLength;
            var count = Math.Min(partLength, codepoints.Length - first);
            if (count <= 0)
            {
                continue;
            }

            if (results[part] == 0)
            {
                complete = false;
                continue;
            }

            Buffer.MemoryCopy((void*)results[part], glyphs + first, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            MemFree((void*)results[part]);
        }

        if (complete)
        {
            return glyphs;
        }

        UnloadFontData(glyphs, codepoints.Length);
        return null;
    }

    private static float LineWidth(float advances, int glyphs, float scale, float spacing) =>
        glyphs == 0 ? 0f : (advances * scale) + (spacing * (glyphs - 1));

    /// <summary>Decodes the text into the reused codepoint buffer (surrogate pairs become one codepoint).</summary>
    private int ToCodepoints(ReadOnlySpan<char> text)
    {
        if (codepointBuffer.Length < text.Length)
        {
            codepointBuffer = new int[Math.Max(text.Length, codepointBuffer.Length * 2)];
        }

        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepointBuffer[count++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                codepointBuffer[count++] = c;
            }
        }

        return count;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            UnloadFont(font);
        }

        fonts.Clear();
        if (distanceShader is { } shader)
        {
            UnloadShader(shader);
            distanceShader = null;
        }
    }

    private FontHandle Keep(Font font, string what)
    {
        // Raylib answers a font it cannot read with its built-in one instead of failing.
        if (font.Glyphs == null || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            throw new InvalidDataException($"{what} could not be read as a TrueType font.");
        }

        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        distanceShader ??= LoadDistanceShader();
        var id = ++nextId;
        fonts.Add(id, font);
        return new FontHandle(id);
    }
}
