using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// The few materials the whole city is drawn with. Colours live in the vertices, so every chunk needs only one
/// draw per material: plain boxes, the textured ground, the window facades, and at night the lit windows and lamps.
/// </summary>
internal sealed class CityMaterials
{
    /// <summary>Night window textures by the share of windows lit, lowest first.</summary>
    public static readonly float[] NightShares = [0.3f, 0.55f, 0.8f];

    private const int Cell = 32;
    private const int Cells = 4;

    private static readonly Lazy<CityMaterials> Shared = new(() => new CityMaterials());

    private CityMaterials()
    {
        Ground = new Material(Color.White)
        {
            Texture = ProceduralTextures.Noise(128, 6f, new Color(0.8f, 0.8f, 0.8f), Color.White, 5),
            Tiling = new Vector2(1f / 14f, 1f / 14f),
        };
        Facade = new Material(Color.White)
        {
            Texture = ProceduralTextures.WindowGrid(Color.White, new Color(0.3f, 0.36f, 0.44f), new Color(0.3f, 0.36f, 0.44f), 0f, 3),
        };
        NightWindows = new Material[NightShares.Length];
        for (var i = 0; i < NightShares.Length; i++)
        {
            NightWindows[i] = new Material(new Color(1f, 1f, 1f, 0.999f)) { Texture = LitWindows(NightShares[i], 11 + i), Unlit = true };
        }

        LampGlow = new Material(PaletteColours.LampLight) { Unlit = true };
        LightPool = new Material(PaletteColours.LightPool) { Texture = PoolOfLight(), Unlit = true };
    }

    /// <summary>The materials of the process, made once: they hold no state of a scene.</summary>
    public static CityMaterials Instance => Shared.Value;

    /// <summary>Boxes, paint and everything else drawn in vertex colour alone.</summary>
    public Material Plain { get; } = new(Color.White);

    /// <summary>The ground slabs: a faint noise in world metres under the vertex colour.</summary>
    public Material Ground { get; }

    /// <summary>Window facades: texture coordinates count bays and floors, four of each a repeat.</summary>
    public Material Facade { get; }

    /// <summary>Lit windows drawn over the facades at night, by share of windows lit.</summary>
    public Material[] NightWindows { get; }

    /// <summary>The glowing underside of a street lamp.</summary>
    public Material LampGlow { get; }

    /// <summary>The soft pool of lamplight on the road.</summary>
    public Material LightPool { get; }

    /// <summary>
    /// New facade materials, one per night level, whose lit windows glow (with the same texture as
    /// <see cref="NightWindows"/>) once their glow is switched on: a scene's own, since the switch is its state.
    /// </summary>
    public Material[] MakeLitFacades()
    {
        var lit = new Material[NightWindows.Length];
        for (var i = 0; i < lit.Length; i++)
        {
            lit[i] = Facade.Clone();
            lit[i].GlowTexture = NightWindows[i].Texture;
        }

        return lit;
    }

    /// <summary>The index in <see cref="NightWindows"/> for a building with this share of windows lit at night.</summary>
    public static int NightLevelOf(float share)
    {
        var best = 0;
        for (var i = 1; i < NightShares.Length; i++)
        {
            if (MathF.Abs(NightShares[i] - share) < MathF.Abs(NightShares[best] - share))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The same grid of windows as the facade, with only the lit ones opaque.</summary>
    private static Texture LitWindows(float share, int seed)
    {
        var random = new SeededRandom(seed);
        var lit = new bool[Cells * Cells];
        var warmth = new float[lit.Length];
        for (var i = 0; i < lit.Length; i++)
        {
            lit[i] = random.Value < share;
            warmth[i] = random.Range(0.75f, 1f);
        }

        var size = Cell * Cells;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = x % Cell;
                var cy = y % Cell;
                var index = ((y / Cell) * Cells) + (x / Cell);
                var window = cx > 6 && cx < Cell - 7 && cy > 8 && cy < Cell - 7 && cx != Cell / 2;
                var i = ((y * size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = (byte)(215 * warmth[index]);
                pixels[i + 2] = (byte)(140 * warmth[index]);
                pixels[i + 3] = window && lit[index] ? (byte)255 : (byte)0;
            }
        }

        return new Texture($"lit windows {share}", size, size, pixels);
    }

    /// <summary>A round spot of light fading toward its rim.</summary>
    private static Texture PoolOfLight()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f)) / (size * 0.5f);
                var strength = Math.Clamp(1f - d, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(200 * strength * strength);
            }
        }

        return new Texture("pool of light", size, size, pixels);
    }
}
