using System.Text;

namespace Hauler.Content.Fonts;

/// <summary>
/// The game's text font (a subset covering Latin, Cyrillic and the Chinese characters the texts use) and
/// the exact list of characters it holds, both shipped inside this assembly. A glyph atlas built for
/// <see cref="ReadCodePoints"/> covers every character the font can draw.
/// </summary>
public static class TextFont
{
    public const string FontResourceName = "Hauler.Content.Fonts.HaulerText.ttf";
    public const string CharsetResourceName = "Hauler.Content.Fonts.charset.txt";

    /// <summary>The pixel size the glyph atlas is built at; labels scale it, so it is large enough to stay crisp.</summary>
    public const int AtlasSize = 72;

    /// <summary>The TrueType file.</summary>
    public static byte[] ReadFontFile()
    {
        using var stream = Open(FontResourceName);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The code points the font maps, ascending.</summary>
    public static int[] ReadCodePoints()
    {
        using var reader = new StreamReader(Open(CharsetResourceName), Encoding.UTF8);
        // The file ends with a line feed that is not part of the set.
        var characters = reader.ReadToEnd().TrimEnd('\n');
        var codePoints = new List<int>(characters.Length);
        foreach (var rune in characters.EnumerateRunes())
        {
            codePoints.Add(rune.Value);
        }

        return [.. codePoints];
    }

    private static Stream Open(string resourceName) =>
        typeof(TextFont).Assembly.GetManifestResourceStream(resourceName)
        ?? throw new InvalidOperationException($"{resourceName}: not embedded in the content assembly");
}
