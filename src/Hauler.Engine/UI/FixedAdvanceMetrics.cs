namespace Hauler.Engine.UI;

/// <summary>
/// Metrics of a font in which every character has the same advance; the stand-in when no real font is
/// loaded (headless runs and tests).
/// </summary>
/// <param name="advance">Width of one character as a fraction of the font size.</param>
/// <param name="lineSpacing">Line height as a fraction of the font size.</param>
public sealed class FixedAdvanceMetrics(float advance = 0.5f, float lineSpacing = 1.2f) : IFontMetrics
{
    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float Advance { get; } = advance;

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineSpacing { get; } = lineSpacing;

    /// <inheritdoc />
    public float MeasureWidth(string text, int start, int length, float size) => length * Advance * size;

    /// <inheritdoc />
    public float LineHeight(float size) => LineSpacing * size;
}
