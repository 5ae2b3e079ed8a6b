namespace Hauler.Raylib;

/// <summary>One glyph of a font atlas: its code point, how it is placed and advanced, and where it sits in the atlas.</summary>
public readonly record struct AtlasGlyph(int Value, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);
