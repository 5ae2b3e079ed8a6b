using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>Glyph widths of a font the renderer loaded, so labels lay out exactly as they are drawn.</summary>
public sealed class RenderFontMetrics(RenderSystem render, FontHandle font) : IFontMetrics
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.25f;

    /// <inheritdoc />
    public float MeasureWidth(string text, int start, int length, float size) =>
        length <= 0 ? 0f : render.MeasureText(font, text.AsSpan(start, length), size).X;

    /// <inheritdoc />
    public float LineHeight(float size) => size * LineSpacing;
}
