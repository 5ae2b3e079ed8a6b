using System.Text;

namespace Hauler.Raylib;

/// <summary>
/// Zero-terminated UTF-8 copies of the texts drawn, kept so that drawing the same label every frame
/// converts it once. The cache empties itself when it grows large.
/// </summary>
internal sealed class Utf8Cache
{
    private const int Limit = 4096;
    private readonly Dictionary<string, byte[]> texts = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (texts.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        if (texts.Count >= Limit)
        {
            texts.Clear();
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        texts.Add(text, bytes);
        return bytes;
    }
}
