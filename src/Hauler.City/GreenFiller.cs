/*
 * Plants the green plots: FillPark lays two crossing paths, then benches, then trees, and
 * FillVerge sets one row of trees along the longer side of a strip. The order in FillPark matters,
 * because tree spots are tested against the paths and the bench areas recorded before them. Both
 * methods write only through the PlotContext and draw from the caller's random by reference, so an
 * added or removed draw shifts whatever is drawn after it.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Parks (crossing paths, trees, benches beside the paths) and the tree-lined verges outside the ring.</summary>
internal static class GreenFiller
{
    private const float PathWidth = 3f;
    private const float TreeSpacing = 11f;

    public static void FillPark(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground;
        var c = g.Centre;
        var acrossX = new Rect(g.MinX, c.Y - PathWidth * 0.5f, g.MaxX, c.Y + PathWidth * 0.5f);
        var acrossZ = new Rect(c.X - PathWidth * 0.5f, g.MinZ, c.X + PathWidth * 0.5f, g.MaxZ);
        context.AddPath(acrossX);
        // The path along z goes in as two pieces, below and above the other path, so the crossing
        // square is not covered twice.
        context.AddPath(new Rect(acrossZ.MinX, acrossZ.MinZ, acrossZ.MaxX, acrossX.MinZ));
        context.AddPath(new Rect(acrossZ.MinX, acrossX.MaxZ, acrossZ.MaxX, acrossZ.MaxZ));
        var benches = new List<Rect>();
        if (g.Width > 40f && g.Depth > 40f)
        {
            // Pairs stand 12 from the centre and then every 18, stopping 4 short of the edge: a
            // width of 80 gives 12 and 30 on each side, a width of 60 only 12.
            for (var d = 12f; d < g.Width * 0.5f - 4f; d += 18f)
            {
                AddBenchPair(context, benches, new Vector2(c.X + d, c.Y), Vector2.UnitY);
                AddBenchPair(context, benches, new Vector2(c.X - d, c.Y), Vector2.UnitY);
            }

            for (var d = 12f; d < g.Depth * 0.5f - 4f; d += 18f)
            {
                AddBenchPair(context, benches, new Vector2(c.X, c.Y + d), Vector2.UnitX);
                AddBenchPair(context, benches, new Vector2(c.X, c.Y - d), Vector2.UnitX);
            }
        }

        for (var x = g.MinX + 4f; x <= g.MaxX - 4f; x += TreeSpacing)
        {
            for (var z = g.MinZ + 4f; z <= g.MaxZ - 4f; z += TreeSpacing)
            {
                // Grid points are 11 apart and move by up to 3 on each axis, so neighbours in a
                // row stay about 5 apart or more.
                var at = new Vector2(x + random.Range(-3f, 3f), z + random.Range(-3f, 3f));
                var spot = Rect.FromCentre(at, 1f, 1f);
                // The chance is tested first, so it is drawn for each grid point whatever the
                // geometry says; moving it behind the other tests would change the layout of a
                // seed.
                if (random.Chance(0.25f) || !g.Inflate(-2f).Contains(spot) ||
                    acrossX.Inflate(2.5f).Overlaps(spot) || acrossZ.Inflate(2.5f).Overlaps(spot) || Touches(benches, spot))
                {
                    continue;
                }

                context.AddTree(at, ref random);
            }
        }
    }

    public static void FillVerge(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground;
        if (g.Width < 5f || g.Depth < 5f)
        {
            return;
        }

        // A strip 40 long has candidates at 6 and 21, since 36 is past the limit of 34; one
        // shorter than 12 has none.
        var alongX = g.Width >= g.Depth;
        var length = alongX ? g.Width : g.Depth;
        for (var s = 6f; s <= length - 6f; s += 15f)
        {
            if (random.Chance(0.3f))
            {
                continue;
            }

            var c = g.Centre;
            var at = alongX ? new Vector2(g.MinX + s, c.Y) : new Vector2(c.X, g.MinZ + s);
            context.AddTree(at, ref random);
        }
    }

    /// <summary>Two benches facing each other across a path at <paramref name="onPath"/>; <paramref name="across"/> points across it.</summary>
    private static void AddBenchPair(PlotContext context, List<Rect> benches, Vector2 onPath, Vector2 across)
    {
        var offset = PathWidth * 0.5f + 1f;
        context.AddBench(onPath + across * offset, -across);
        context.AddBench(onPath - across * offset, across);
        // One area centred on the path stands for both benches, which sit 2.5 to either side of
        // it.
        benches.Add(Rect.FromCentre(onPath, 6f, 6f));
    }

    private static bool Touches(List<Rect> areas, Rect spot)
    {
        foreach (var area in areas)
        {
            if (area.Overlaps(spot))
            {
                return true;
            }
        }

        return false;
    }
}
