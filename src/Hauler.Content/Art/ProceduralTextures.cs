using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// Textures made from code: value noise, stripes and window grids. Each is generated once per set of
/// arguments and then served from a cache, so every material asking for the same look shares one texture.
/// </summary>
public static class ProceduralTextures
{
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    /// <summary>Smooth noise between two colours; scale is noise cells across the texture.</summary>
    public static Texture Noise(int size, float scale, Color low, Color high, int seed = 1) =>
        Cached($"noise {size} {scale} {low} {high} {seed}", () =>
        {
            var offset = seed * 17.31f;
            return Fill($"noise {seed}", size, size, (x, y) =>
            {
                var u = x / (float)size * scale;
                var v = y / (float)size * scale;
                var n = (0.65f * MathX.PerlinNoise(u + offset, v + offset)) + (0.35f * MathX.PerlinNoise((u * 2.7f) + offset, (v * 2.7f) - offset));
                return Color.Lerp(low, high, n);
            });
        });

    /// <summary>Stripes of two colours; the first colour takes the given share of each stripe.</summary>
    public static Texture Stripes(int size, int stripes, Color first, Color second, float share = 0.5f, bool vertical = false) =>
        Cached($"stripes {size} {stripes} {first} {second} {share} {vertical}", () =>
            Fill("stripes", size, size, (x, y) =>
            {
                var along = (vertical ? x : y) / (float)size * stripes;
                return along - MathF.Floor(along) < share ? first : second;
            }));

    /// <summary>
    /// One floor-and-bay cell of a building front, to be tiled: wall around a window, some windows lit
    /// (chosen by the seed over a 4 × 4 pattern of cells that the texture holds).
    /// </summary>
    public static Texture WindowGrid(Color wall, Color window, Color litWindow, float litShare, int seed = 1) =>
        Cached($"windows {wall} {window} {litWindow} {litShare} {seed}", () =>
        {
            const int cell = 32;
            const int cells = 4;
            var random = new SeededRandom(seed);
            var lit = new bool[cells * cells];
            for (var i = 0; i < lit.Length; i++)
            {
                lit[i] = random.Value < litShare;
            }

            return Fill("windows", cell * cells, cell * cells, (x, y) =>
            {
                var cx = x % cell;
                var cy = y % cell;
                var inside = cx >= 6 && cx < cell - 6 && cy >= 8 && cy < cell - 6;
                if (!inside)
                {
                    return cy < 3 ? (wall * 0.85f) with { A = 1f } : wall;
                }

                var index = ((y / cell) * cells) + (x / cell);
                var frame = cx == 6 || cx == cell - 7 || cy == 8 || cy == cell - 7 || cx == cell / 2;
                return frame ? (wall * 0.7f) with { A = 1f } : lit[index] ? litWindow : window;
            });
        });

    /// <summary>
    /// A road surface to tile along its length: asphalt with solid edge lines and a dashed centre line
    /// (u runs along the road, one dash and gap per repeat; v runs across it).
    /// </summary>
    public static Texture RoadMarkings(Color asphalt, Color paint) =>
        Cached($"road {asphalt} {paint}", () =>
            Fill("road", 64, 64, (x, y) =>
            {
                var edge = y is >= 3 and < 5 or >= 59 and < 61;
                var centre = y is >= 31 and < 33 && x < 36;
                var grain = 0.04f * MathF.Sin((x * 12.9898f) + (y * 78.233f));
                return edge || centre ? paint : (asphalt + new Color(grain, grain, grain, 0f));
            }));

    /// <summary>Number of textures made so far.</summary>
    public static int CachedCount
    {
        get
        {
            lock (Cache)
            {
                return Cache.Count;
            }
        }
    }

    internal static Texture Cached(string key, Func<Texture> make)
    {
        // Hosts running side by side in one process share the textures; one makes each, the rest wait for it.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var texture))
            {
                texture = make();
                Cache.Add(key, texture);
            }

            return texture;
        }
    }

    internal static Texture Fill(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                var i = ((y * width) + x) * 4;
                pixels[i] = Color.ToByte(c.R);
                pixels[i + 1] = Color.ToByte(c.G);
                pixels[i + 2] = Color.ToByte(c.B);
                pixels[i + 3] = Color.ToByte(c.A);
            }
        }

        return new Texture(name, width, height, pixels);
    }
}
