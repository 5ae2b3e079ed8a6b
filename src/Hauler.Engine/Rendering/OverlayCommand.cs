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

    /// <summary>The part of the texture shown, in 0..1 of its size from its top-left corner.</summary>
    public ScreenRect Source { get; init; }

    /// <summary>The font of a text command.</summary>
    public FontHandle Font { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>Text height in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Extra pixels between characters.</summary>
    public float Spacing { get; init; }
}
