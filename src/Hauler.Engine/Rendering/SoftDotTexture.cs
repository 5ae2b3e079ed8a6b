namespace Hauler.Engine.Rendering;

/// <summary>A white round dot whose alpha falls smoothly from the middle to nothing at the rim, made once in code.</summary>
public static class SoftDotTexture
{
    private const int Size = 64;

    /// <summary>The dot.</summary>
    public static Texture Shared { get; } = Build();

    /// <summary>The dot's alpha at a distance from its centre, 0 at the middle and 1 at the rim.</summary>
    public static float AlphaAt(float distance)
    {
        var t = Math.Clamp(1f - distance, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Texture Build()
    {
        var pixels = new byte[Size * Size * 4];
        var half = Size * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var i = ((y * Size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = Color.ToByte(AlphaAt(MathF.Sqrt((dx * dx) + (dy * dy))));
            }
        }

        return new Texture("soft dot", Size, Size, pixels);
    }
}
