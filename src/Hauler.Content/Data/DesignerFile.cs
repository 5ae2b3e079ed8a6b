using System.Text;
using System.Text.Json;

namespace Hauler.Content.Data;

/// <summary>What the readers of the designers' JSON files share: the embedded text and strict parsing.</summary>
internal static class DesignerFile
{
    /// <summary>The text of a file embedded in the content assembly.</summary>
    public static string ReadEmbedded(string resourceName, string fileName)
    {
        using var stream = typeof(DesignerFile).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"{fileName}: not embedded in the content assembly as {resourceName}");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Parses strict JSON; a syntax fault becomes an <see cref="InvalidDataException"/> naming the file.</summary>
    public static JsonDocument Parse(string json, string fileName)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{fileName}: not valid JSON (comments and trailing commas are not allowed): {e.Message}", e);
        }
    }
}
