using System.Buffers.Binary;
using System.Security.Cryptography;
using Hauler.Engine.Core;

namespace Hauler.Raylib;

/// <summary>
/// A font atlas kept on disk between runs, so that the signed distances of thousands of glyphs are worked out
/// once rather than at every start. The file names the font, the size and the characters it was built from by
/// their hash and ends with a hash of its own contents: a file built from anything else, cut short or damaged
/// reads as absent and is built again. It is written to a temporary file and renamed over the old one.
/// </summary>
public sealed class FontAtlasCache(string folder)
{
    /// <summary>The cache file's name inside the folder.</summary>
    public const string FileName = "text-atlas.bin";

    private static ReadOnlySpan<byte> Magic => "HAULATL1"u8;

    private const int HashLength = 32;
    private const int GlyphLength = 32;
    private const int HeaderLength = 8 + HashLength + (6 * sizeof(int));

    /// <summary>The file's full path.</summary>
    public string FilePath { get; } = Path.Combine(folder, FileName);

    /// <summary>What an atlas is built from, as one hash: the font file, the pixel size and the characters.</summary>
    public static byte[] KeyOf(ReadOnlySpan<byte> fontData, int size, ReadOnlySpan<int> codepoints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(number, size);
        hash.AppendData(number);
        BinaryPrimitives.WriteInt32LittleEndian(number, codepoints.Length);
        hash.AppendData(number);
        foreach (var codepoint in codepoints)
        {
            BinaryPrimitives.WriteInt32LittleEndian(number, codepoint);
            hash.AppendData(number);
        }

        hash.AppendData(fontData);
        return hash.GetHashAndReset();
    }

    /// <summary>The atlas stored for <paramref name="key"/>; null when there is none, it was built from something else, or the file is damaged.</summary>
    public FontAtlas? TryRead(ReadOnlySpan<byte> key)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return null;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FilePath}: the font atlas cannot be read ({exception.Message}); it is built again.");
            return null;
        }

        if (Parse(bytes) is not { } stored)
        {
            Log.Warn($"{FilePath}: the font atlas is damaged; it is built again.");
            return null;
        }

        return key.SequenceEqual(stored.Key) ? stored.Atlas : null;
    }

    /// <summary>Stores the atlas built for <paramref name="key"/>; a folder that cannot be written only costs the next start its time.</summary>
    public void Write(ReadOnlySpan<byte> key, FontAtlas atlas)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Format(key, atlas));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FilePath}: the font atlas could not be kept ({exception.Message}); the next start builds it again.");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"{temporary}: not removed ({again.Message}).");
            }
        }
    }

    private static byte[] Format(ReadOnlySpan<byte> key, FontAtlas atlas)
    {
        var bodyLength = HeaderLength + (atlas.Glyphs.Length * GlyphLength) + atlas.Pixels.Length;
        var bytes = new byte[bodyLength + HashLength];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        key.CopyTo(span[8..]);
        var at = 8 + HashLength;
        foreach (var value in (ReadOnlySpan<int>)[atlas.Size, atlas.Width, atlas.Height, atlas.PixelFormat, atlas.Glyphs.Length, atlas.Pixels.Length])
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], value);
            at += sizeof(int);
        }

        foreach (var glyph in atlas.Glyphs)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], glyph.Value);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], glyph.OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], glyph.OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 12)..], glyph.AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 16)..], glyph.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 20)..], glyph.Y);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 24)..], glyph.Width);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 28)..], glyph.Height);
            at += GlyphLength;
        }

        atlas.Pixels.CopyTo(span[at..]);
        SHA256.HashData(span[..bodyLength], span[bodyLength..]);
        return bytes;
    }

    private static (byte[] Key, FontAtlas Atlas)? Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderLength + HashLength || !bytes[..8].SequenceEqual(Magic))
        {
            return null;
        }

        var bodyLength = bytes.Length - HashLength;
        Span<byte> hash = stackalloc byte[HashLength];
        SHA256.HashData(bytes[..bodyLength], hash);
        if (!hash.SequenceEqual(bytes[bodyLength..]))
        {
            return null;
        }

        var at = 8 + HashLength;
        Span<int> header = stackalloc int[6];
        for (var i = 0; i < header.Length; i++, at += sizeof(int))
        {
            header[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        }

        var (size, width, height, format, glyphCount, pixelLength) = (header[0], header[1], header[2], header[3], header[4], header[5]);
        if (glyphCount < 0 || pixelLength < 0 || (long)HeaderLength + ((long)glyphCount * GlyphLength) + pixelLength != bodyLength)
        {
            return null;
        }

        var glyphs = new AtlasGlyph[glyphCount];
        for (var i = 0; i < glyphCount; i++, at += GlyphLength)
        {
            glyphs[i] = new AtlasGlyph(
                BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]),
                BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]),
                BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 8)..]),
                BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 12)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 16)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 20)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 24)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 28)..]));
        }

        return (bytes[8..(8 + HashLength)].ToArray(), new FontAtlas(size, width, height, format, bytes.Slice(at, pixelLength).ToArray(), glyphs));
    }
}
