/*
 * Turns a point into a smooth, repeatable value by blending slopes from the four corners of its
 * unit cell. Sample hashes the corners through Permutation, which is filled once and only read
 * afterwards, then Fade weights two horizontal Lerps and a vertical one. The pattern repeats after
 * 256 units on both axes.
 */
namespace Hauler.Engine.Core;

/// <summary>Classic two-dimensional gradient noise over a fixed permutation, scaled into 0..1.</summary>
internal static class PerlinNoise2D
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Sample(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        // The mask also wraps negatives: x = -0.25 floors to -1, giving cell 255 with dx 0.75.
        var xi = (int)xf & 255;
        var yi = (int)yf & 255;
        var dx = x - xf;
        var dy = y - yf;
        var u = Fade(dx);
        var v = Fade(dy);
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];
        var bottom = Lerp(Gradient(aa, dx, dy), Gradient(ba, dx - 1f, dy), u);
        var top = Lerp(Gradient(ab, dx, dy - 1f), Gradient(bb, dx - 1f, dy - 1f), u);
        // At whole coordinates both weights and the near corner's offsets are 0, so the result is
        // 0.5.
        var value = Lerp(bottom, top, v);

        // The raw value lies within -1..1; map it into 0..1.
        return Math.Clamp((value * 0.5f) + 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] MakePermutation()
    {
        // Twice 256 entries spare the lookups a wrap: the largest index is 255 + 255 + 1 = 511.
        var table = new byte[512];
        var values = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            values[i] = (byte)i;
        }

        // A fixed shuffle so the noise is the same on every run and machine.
        var random = new SeededRandom(1187);
        for (var i = 255; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }

        for (var i = 0; i < 512; i++)
        {
            table[i] = values[i & 255];
        }

        return table;
    }
}
