/*
 * Checks the colour-blind palettes by measurement instead of by fixed values. Groups picks the
 * sets of colours that have to be told apart, Closest runs a set through Simulate and Lab and
 * returns its nearest pair, and the theories compare that distance with ApartEnough. The tailored
 * palettes must reach the threshold, while the standard one must miss it for the same kinds. The
 * remaining tests pin the standard marker colours and the gauge thresholds.
 */
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Tests.UI;

/// <summary>
/// Each palette judged as its players see it: colours are passed through a published physiological model of full
/// dichromacy (its matrices at severity 1, on linear light) and compared by their CIE Lab distance.
/// </summary>
public sealed class GamePaletteTests
{
    /// <summary>The map's ground, which every marker must stand apart from.</summary>
    private static readonly Color MapGround = new(0.16f, 0.2f, 0.18f);

    /// <summary>Lab distance below which two flat colours on a small marker are easily taken for one another.</summary>
    private const float ApartEnough = 30f;

    /// <summary>
    /// Rows give the seen red, green and blue, columns weigh the real ones. Each row sums to about
    /// 1, so white and greys pass through nearly unchanged. There is no entry for Standard, so
    /// asking Closest for that kind throws.
    /// </summary>
    private static readonly Dictionary<PaletteKind, float[,]> Vision = new()
    {
        [PaletteKind.Protan] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        [PaletteKind.Deutan] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        [PaletteKind.Tritan] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    public static TheoryData<PaletteKind> Kinds => [PaletteKind.Protan, PaletteKind.Deutan, PaletteKind.Tritan];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Under_its_own_kind_every_group_of_meaningful_colours_stays_apart(PaletteKind kind)
    {
        var palette = GamePalettes.Of(kind);

        foreach (var (group, colours) in Groups(palette))
        {
            var (distance, first, second) = Closest(colours, kind);
            Assert.True(distance >= ApartEnough, $"{kind}, {group}: colours {first} and {second} are only {distance:F1} apart");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_standard_palette_runs_colours_together_for_each_kind_which_is_why_the_others_exist(PaletteKind kind)
    {
        // One pair below the threshold is enough here, since only the smallest distance comes
        // back. The ground is appended last, so a marker that fades into it counts as well.
        var (distance, _, _) = Closest([.. GamePalettes.Standard.MapMarkers, MapGround], kind);

        Assert.True(distance < ApartEnough, $"the standard markers stay {distance:F1} apart for {kind}");
    }

    [Fact]
    public void The_standard_palette_keeps_the_games_own_marker_colours_and_the_zone_markers_match_the_map()
    {
        var standard = GamePalettes.Of(PaletteKind.Standard);

        Assert.Same(GamePalettes.Standard, standard);
        Assert.Equal(new Color(0.9f, 0.2f, 0.2f), standard.MapMarkers[2]);
        Assert.Equal(
            [new(1f, 0.6f, 0.1f), new(0.2f, 0.8f, 0.3f), new(0.9f, 0.2f, 0.2f), new(0.6f, 0.3f, 0.9f), new Color(0.95f, 0.3f, 0.8f)],
            Enumerable.Range(0, GamePalette.ZoneMarkerCount).Select(standard.ZoneMarker));
    }

    /// <summary>
    /// Both limits are inclusive: 50 is still good and 25 still low, while 49 and 24 fall to the
    /// next level. A negative percentage has to read as critical, not fail.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(50, 0)]
    [InlineData(49, 1)]
    [InlineData(25, 1)]
    [InlineData(24, 2)]
    [InlineData(-3, 2)]
    public void A_gauge_takes_the_colour_of_its_level(int percent, int level)
    {
        foreach (var kind in Enum.GetValues<PaletteKind>())
        {
            var palette = GamePalettes.Of(kind);
            Assert.Equal(new[] { palette.GaugeGood, palette.GaugeLow, palette.GaugeCritical }[level], palette.Gauge(percent));
        }
    }

    private static IEnumerable<(string Group, Color[] Colours)> Groups(GamePalette palette)
    {
        yield return ("map markers on the ground", [.. palette.MapMarkers, MapGround]);
        yield return ("gauge levels", [palette.GaugeGood, palette.GaugeLow, palette.GaugeCritical]);
        yield return ("target, route and ground", [palette.MapTarget, palette.Route, MapGround]);
    }

    /// <summary>
    /// Compares each unordered pair once, as j starts after i. The indices refer to the array
    /// passed in, so a failure message can name the two colours. With fewer than two colours
    /// nothing is compared and float.MaxValue with -1, -1 comes back, which would pass any minimum.
    /// </summary>
    private static (float Distance, int First, int Second) Closest(Color[] colours, PaletteKind kind)
    {
        var seen = colours.Select(c => Lab(Simulate(c, Vision[kind]))).ToArray();
        var closest = (float.MaxValue, -1, -1);
        for (var i = 0; i < seen.Length; i++)
        {
            for (var j = i + 1; j < seen.Length; j++)
            {
                var d = MathF.Sqrt(((seen[i].L - seen[j].L) * (seen[i].L - seen[j].L)) + ((seen[i].A - seen[j].A) * (seen[i].A - seen[j].A)) + ((seen[i].B - seen[j].B) * (seen[i].B - seen[j].B)));
                if (d < closest.Item1)
                {
                    closest = (d, i, j);
                }
            }
        }

        return closest;
    }

    /// <summary>The linear-light colour a dichromat sees for an sRGB colour.</summary>
    private static (float R, float G, float B) Simulate(Color c, float[,] m)
    {
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        // The negative weights can push a saturated colour outside 0 to 1, so the result is
        // clamped to what a screen can show before Lab takes it.
        float Row(int i) => Math.Clamp((m[i, 0] * r) + (m[i, 1] * g) + (m[i, 2] * b), 0f, 1f);
        return (Row(0), Row(1), Row(2));
    }

    /// <summary>
    /// Undoes the sRGB curve, because the matrices here and in Lab work on linear light. The
    /// ground's green of 0.2, for example, becomes about 0.033.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Goes through XYZ, with x and z divided by the white point so that white gives 1 on all three
    /// axes and lands at L 100 with A and B near 0. F switches to a straight line near black, where
    /// the cube root would be too steep.
    /// </summary>
    private static (float L, float A, float B) Lab((float R, float G, float B) c)
    {
        var x = ((0.4124f * c.R) + (0.3576f * c.G) + (0.1805f * c.B)) / 0.95047f;
        var y = (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
        var z = ((0.0193f * c.R) + (0.1192f * c.G) + (0.9505f * c.B)) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
        return ((116f * F(y)) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
