/*
 * Collects the covered code points of a font held in memory as raw bytes. ReadCodePoints finds the
 * cmap table through FindTable, walks its encoding records and hands each Unicode subtable of
 * format 4 or 12 to its reader. Both readers add to one shared set, so a code listed in two
 * subtables counts once. U16 and U32 do the reading, big-endian as TrueType stores its numbers,
 * and throw if an offset runs past the array.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hauler.Content.Tests.Texts;

/// <summary>Reads which code points a TrueType file maps to a glyph, from its Unicode cmap subtables.</summary>
internal static class TrueTypeCharacterMap
{
    public static HashSet<int> ReadCodePoints(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var subtableCount = U16(font, cmap + 2);
        var codePoints = new HashSet<int>();
        var formatsRead = 0;
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range. Windows symbol fonts (encoding 0) are passed over.
            var isUnicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!isUnicode)
            {
                continue;
            }

            // The record's offset counts from the start of the cmap table, not of the file.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable, codePoints);
                    formatsRead++;
                    break;
                case 12:
                    ReadFormat12(font, subtable, codePoints);
                    formatsRead++;
                    break;
            }
        }

        // Other formats fall through the switch uncounted; without this check such a font would
        // return an empty set and look like one that covers nothing.
        Assert.True(formatsRead > 0, "the font has no Unicode cmap subtable of format 4 or 12");
        return codePoints;
    }

    private static int FindTable(byte[] font, string tag)
    {
        var tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + (i * 16);
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    // Segments of start and end codes; a glyph is either the code plus a delta, or looked up in the
    // glyph array through an offset that counts from the idRangeOffset word itself.
    private static void ReadFormat4(byte[] font, int subtable, HashSet<int> codePoints)
    {
        var segments = U16(font, subtable + 6) / 2;
        var endCodes = subtable + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34 bytes into the subtable.
        var startCodes = endCodes + (segments * 2) + 2;
        var deltas = startCodes + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, startCodes + (s * 2));
            var end = U16(font, endCodes + (s * 2));
            var delta = U16(font, deltas + (s * 2));
            var rangeOffsetAt = rangeOffsets + (s * 2);
            var rangeOffset = U16(font, rangeOffsetAt);
            for (var code = start; code <= end && code != 0xFFFF; code++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The delta is read unsigned, so the mask makes the sum wrap: code 65 with
                    // delta 65507 (-29) gives 65572, which masks to glyph 36.
                    glyph = (code + delta) & 0xFFFF;
                }
                else
                {
                    var index = U16(font, rangeOffsetAt + rangeOffset + ((code - start) * 2));
                    glyph = index == 0 ? 0 : (index + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    codePoints.Add(code);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int subtable, HashSet<int> codePoints)
    {
        var groups = (int)U32(font, subtable + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = subtable + 16 + (g * 12);
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var startGlyph = U32(font, group + 8);
            for (var code = start; code <= end; code++)
            {
                // Glyph 0 is the missing glyph. In a group whose startGlyph is 0, only the first
                // code is left out.
                if (startGlyph + (uint)(code - start) != 0)
                {
                    codePoints.Add(code);
                }
            }
        }
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));
}
