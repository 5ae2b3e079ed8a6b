using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down). Every kind draws into
/// <see cref="Rect"/> turned clockwise by <see cref="Rotation"/> degrees about <see cref="Pivot"/>; colours
/// are red, green, blue, alpha in 0..1 with the alpha of the element's groups already multiplied in.
/// </summary>
public readonly struct UiDrawCommand
{
    /// <summary>What to draw.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The rectangle before the turn, in pixels.</summary>
    public PixelRect Rect { get; init; }

    /// <summary>The screen point the rectangle turns about.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Clockwise turn in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>Colour of a rect or text; tint of a picture.</summary>
    public Vector4 Color { get; init; }

    /// <summary>Corner radius of a rect, in pixels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The backend's texture handle, 0 for none.</summary>
    public int Texture { get; init; }

    /// <summary>The part of the texture, in texels.</summary>
    public PixelRect Source { get; init; }

    /// <summary>Nine-slice borders in the texture, in texels: left, top, right, bottom.</summary>
    public Vector4 SourceBorder { get; init; }

    /// <summary>Nine-slice borders on the screen, in pixels: left, top, right, bottom.</summary>
    public Vector4 DestinationBorder { get; init; }

    /// <summary>The part of a radial pie shown, 0 to 1.</summary>
    public float FillAmount { get; init; }

    /// <summary>Whether a radial pie sweeps clockwise.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>The whole text of the label; the line is the run from <see cref="TextStart"/>.</summary>
    public string? Text { get; init; }

    /// <summary>First character of the line in <see cref="Text"/>.</summary>
    public int TextStart { get; init; }

    /// <summary>Number of characters of the line.</summary>
    public int TextLength { get; init; }

    /// <summary>The backend's font handle.</summary>
    public int Font { get; init; }

    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The outline or shadow to draw first.</summary>
    public UiTextEffect Effect { get; init; }

    /// <summary>Colour of the outline or shadow.</summary>
    public Vector4 EffectColor { get; init; }

    /// <summary>Shadow offset, or outline thickness on each axis, in pixels.</summary>
    public Vector2 EffectOffset { get; init; }

    /// <summary>The characters of a text line.</summary>
    public ReadOnlySpan<char> TextSpan => Text is null ? default : Text.AsSpan(TextStart, TextLength);
}
