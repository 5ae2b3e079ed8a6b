/*
 * Writes a small hand-made atlas through the cache into a temporary folder and reads it back under
 * the same key, under other keys, after damage to the file, and where no folder can be made. A key
 * comes from the font's bytes, the size and the characters. A refused read shows as null, and the
 * damage and blocked-folder tests also look for a log line, captured from before the cache is
 * used.
 */
using Hauler.Raylib;
using Hauler.Testing;

namespace Hauler.Tests;

[Collection("ProcessState")]
public sealed class FontAtlasCacheTests
{
    private static readonly byte[] Font = [1, 2, 3, 4, 5, 6, 7, 8];
    private static readonly int[] Characters = ['A', 'b', 0x416, 0x4E2D];

    /// <summary>
    /// The 16 pixel bytes are two for each of 4 by 2 pixels, and the glyphs differ in their values,
    /// so swapped or dropped fields show up in the comparison.
    /// </summary>
    private static readonly FontAtlas Atlas = new(
        72,
        4,
        2,
        2,
        [0, 10, 0, 20, 0, 30, 0, 40, 255, 50, 255, 60, 255, 70, 255, 80],
        [new AtlasGlyph('A', 1, -2, 40, 0f, 0f, 2f, 2f), new AtlasGlyph(0x4E2D, 0, 3, 72, 2f, 0f, 2f, 1.5f)]);

    [Fact]
    public void An_atlas_written_for_a_font_reads_back_whole_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var cache = new FontAtlasCache(folder.Path);
        var key = FontAtlasCache.KeyOf(Font, 72, Characters);

        cache.Write(key, Atlas);
        var read = cache.TryRead(key);

        Assert.NotNull(read);
        Assert.Equal((Atlas.Size, Atlas.Width, Atlas.Height, Atlas.PixelFormat), (read.Size, read.Width, read.Height, read.PixelFormat));
        Assert.Equal(Atlas.Pixels, read.Pixels);
        Assert.Equal(Atlas.Glyphs, read.Glyphs);
        // Lists the whole folder, so a leftover under any other name fails the test.
        Assert.Equal([FontAtlasCache.FileName], folder.FileNames());
    }

    /// <summary>
    /// Each row changes one input of the key and keeps the other two: the last font byte from 8 to
    /// 9, the size from 72 to 64, or the last character left out. A key that ignored one input
    /// would fail that row.
    /// </summary>
    public static TheoryData<string, byte[], int, int[]> OtherSources() => new()
    {
        { "another font file", [1, 2, 3, 4, 5, 6, 7, 9], 72, Characters },
        { "another size", Font, 64, Characters },
        { "another character set", Font, 72, ['A', 'b', 0x416] },
    };

    [Theory]
    [MemberData(nameof(OtherSources))]
    public void An_atlas_built_from_anything_else_is_not_used(string change, byte[] font, int size, int[] characters)
    {
        using var folder = new TempFolder();
        var cache = new FontAtlasCache(folder.Path);
        cache.Write(FontAtlasCache.KeyOf(Font, 72, Characters), Atlas);

        Assert.True(cache.TryRead(FontAtlasCache.KeyOf(font, size, characters)) is null, change);
    }

    /// <summary>
    /// The flipped positions depend on the file's layout: the second is byte 76, from 8 + 32 + 24 +
    /// 12. If the layout changes, they must be worked out again to hit what the row names.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "a pixel flipped", bytes => Flip(bytes, bytes.Length - 40) },
        { "a glyph's advance flipped", bytes => Flip(bytes, 8 + 32 + 24 + 12) },
        { "the stored hash flipped", bytes => Flip(bytes, bytes.Length - 1) },
        { "cut short", bytes => bytes[..(bytes.Length / 2)] },
        { "only the name left", bytes => bytes[..8] },
        { "empty", _ => [] },
        { "another file's contents", _ => "{\"settings\": 1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_reads_as_absent_and_says_so(string damage, Func<byte[], byte[]> spoil)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var cache = new FontAtlasCache(folder.Path);
        var key = FontAtlasCache.KeyOf(Font, 72, Characters);
        cache.Write(key, Atlas);
        File.WriteAllBytes(cache.FilePath, spoil(File.ReadAllBytes(cache.FilePath)));

        Assert.True(cache.TryRead(key) is null, damage);
        Assert.Contains(log.Lines, line => line.Contains("damaged", StringComparison.Ordinal));

        // A damaged file must not block its replacement: the same key is written again and has to
        // read back.
        cache.Write(key, Atlas);
        Assert.Equal(Atlas.Pixels, cache.TryRead(key)?.Pixels);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_nothing_but_the_next_build()
    {
        using var folder = new TempFolder();
        // A plain file stands where the folder should be, so creating the folder fails whatever
        // rights the test's user has.
        var blocked = folder.Combine("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = new LogCapture();
        var cache = new FontAtlasCache(blocked);
        var key = FontAtlasCache.KeyOf(Font, 72, Characters);

        // Must return without throwing, as an exception here would fail the test; the failure may
        // show only in the log.
        cache.Write(key, Atlas);

        Assert.Null(cache.TryRead(key));
        Assert.Contains(log.Lines, line => line.Contains("could not be kept", StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes the given array in place and returns it; an exclusive or with a nonzero value alters
    /// any byte, for example 0x00 becomes 0x5A.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index)
    {
        bytes[index] ^= 0x5A;
        return bytes;
    }
}
