namespace Hauler.Engine.UI;

/// <summary>Glyph measurements of one font, used to lay out labels; sizes are in interface units.</summary>
public interface IFontMetrics
{
    /// <summary>The width of a run of characters of the text at the given font size.</summary>
    float MeasureWidth(string text, int start, int length, float size);

    /// <summary>The distance from one line of text to the next at the given font size.</summary>
    float LineHeight(float size);
}
