namespace Hauler.Raylib;

/// <summary>A font's glyph atlas as built: the pixel size it was built at, the atlas image and the glyphs in it.</summary>
public sealed record FontAtlas(int Size, int Width, int Height, int PixelFormat, byte[] Pixels, AtlasGlyph[] Glyphs);
