using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>One command of the 2D overlay, in screen pixels from the top-left corner.</summary>
public readonly record struct OverlayCommand
{
    /// <summary>What is drawn.</summary>
    public OverlayCommandKind Kind { get; init; }

    /// <summary>The target rectangle (for text, the top-left corner is the text's position).</summary>
    public ScreenRect Rect { get; init; }

    /// <summary>Fill colour, texture tint or text colour.</summary>
    public Color Color { get; init; }

    /// <summary>Corner radius in pixels of a filled rectangle.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The texture of a texture command.</summary>
    public TextureHandle Texture { get; init; }

    /// <summary>The part of the texture shown, in texels from its top-left corner; empty for the whole texture.</summary>
    public ScreenRect Source { get; init; }

    /// <summary>The font of a text command.</summary>
    public FontHandle Font { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>Text height in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Extra pixels between characters.</summary>
    public float Spacing { get; init; }

    /// <summary>Where the text starts in <see cref="Text"/>.</summary>
    public int TextStart { get; init; }

    /// <summary>How many characters of <see cref="Text"/> are drawn.</summary>
    public int TextLength { get; init; }

    /// <summary>Clockwise turn in degrees about <see cref="Pivot"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>The screen point the rectangle turns about.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Share of a radial fill, 0 to 1.</summary>
    public float FillAmount { get; init; }

    /// <summary>A radial fill grows clockwise when set.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>Left, top, right and bottom borders of a sliced texture, in texture pixels.</summary>
    public Vector4 SourceBorder { get; init; }

    /// <summary>Left, top, right and bottom borders of a sliced texture on screen, in pixels.</summary>
    public Vector4 DestinationBorder { get; init; }

    /// <summary>The characters drawn by a text command.</summary>
    public ReadOnlySpan<char> TextSpan => Text is null ? default : Text.AsSpan(TextStart, TextLength);
}
