namespace Hauler.Engine.UI;

/// <summary>
/// Breaks text into lines: at every line break, and, when wrapping, before a word that would cross the
/// width. Spaces at a wrap are dropped; a word wider than the line (or a run without spaces, as in Chinese)
/// is cut between characters.
/// </summary>
internal static class TextLayout
{
    public static void Lay(string text, bool wrap, float width, IFontMetrics metrics, float size, List<UiTextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            var visibleEnd = paragraphEnd > start && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            LayParagraph(text, start, visibleEnd, wrap && width > 0f, width, metrics, size, lines);
            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    private static void LayParagraph(string text, int start, int end, bool wrap, float width, IFontMetrics metrics, float size, List<UiTextLine> lines)
    {
        if (!wrap || start == end)
        {
            lines.Add(new UiTextLine(start, end - start, metrics.MeasureWidth(text, start, end - start, size)));
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = FitWords(text, lineStart, end, width, metrics, size);
            if (lineEnd == lineStart)
            {
                lineEnd = FitCharacters(text, lineStart, end, width, metrics, size);
            }

            var length = lineEnd - lineStart;
            lines.Add(new UiTextLine(lineStart, length, metrics.MeasureWidth(text, lineStart, length, size)));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    /// <summary>The end of the last whole word that fits from the start, or the start when the first does not.</summary>
    private static int FitWords(string text, int start, int end, float width, IFontMetrics metrics, float size)
    {
        var fitted = start;
        var position = start;
        while (position < end)
        {
            while (position < end && text[position] == ' ')
            {
                position++;
            }

            var wordEnd = position;
            while (wordEnd < end && text[wordEnd] != ' ')
            {
                wordEnd++;
            }

            if (metrics.MeasureWidth(text, start, wordEnd - start, size) > width)
            {
                return fitted;
            }

            fitted = wordEnd;
            position = wordEnd;
        }

        return fitted;
    }

    /// <summary>The end of the longest run of characters that fits, at least one character.</summary>
    private static int FitCharacters(string text, int start, int end, float width, IFontMetrics metrics, float size)
    {
        var fitted = start + 1;
        while (fitted < end && metrics.MeasureWidth(text, start, fitted + 1 - start, size) <= width)
        {
            fitted++;
        }

        return fitted;
    }
}
