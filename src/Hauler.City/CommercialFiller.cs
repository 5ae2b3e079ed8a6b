/*
 * Fills a commercial block with shops around its edge and an office or a tree-lined court in the
 * middle. Fill cuts the block into four edge rows and an inner rectangle, and the helpers add
 * buildings, paths and trees through the PlotContext. The generator is a struct passed by ref, so
 * each draw advances the caller's copy; adding or reordering draws changes what follows.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Commercial blocks: a ring of shops along the streets, an office block or a green court inside.</summary>
internal static class CommercialFiller
{
    public static void Fill(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground;
        var depth = random.Range(14f, 18f);
        // A block too small for two rows and a 10 m middle gets no shops. At a depth of 16 the
        // limit is 42 m, so a 41 m block goes whole, less 2 m per side, to OfficeOrCourt.
        if (g.Width < 2 * depth + 10 || g.Depth < 2 * depth + 10)
        {
            OfficeOrCourt(context, plot, g.Inflate(-2f), ref random);
            return;
        }

        // The two rows along x take the corners; the rows along z start and end one depth further
        // in, so shops don't overlap there.
        ShopRow(context, plot, new Rect(g.MinX, g.MaxZ - depth, g.MaxX, g.MaxZ), true, ref random);
        ShopRow(context, plot, new Rect(g.MinX, g.MinZ, g.MaxX, g.MinZ + depth), true, ref random);
        ShopRow(context, plot, new Rect(g.MinX, g.MinZ + depth, g.MinX + depth, g.MaxZ - depth), false, ref random);
        ShopRow(context, plot, new Rect(g.MaxX - depth, g.MinZ + depth, g.MaxX, g.MaxZ - depth), false, ref random);
        OfficeOrCourt(context, plot, g.Inflate(-depth - 3f), ref random);
    }

    private static void ShopRow(PlotContext context, LandPlot plot, Rect row, bool alongX, ref CityRandom random)
    {
        var ground = context.GroundHeight;
        var runs = LotSplitter.Runs(alongX ? row.MinX : row.MinZ, alongX ? row.Width : row.Depth, 9f, 18f, ref random);
        foreach (var (start, end) in runs)
        {
            var lot = alongX ? new Rect(start + 0.3f, row.MinZ, end - 0.3f, row.MaxZ) : new Rect(row.MinX, start + 0.3f, row.MaxX, end - 0.3f);
            // The chance is drawn only for a clear lot; about 8 in 100 of those stay empty.
            if (!PlotContext.IsClear(plot, lot) || random.Chance(0.08f))
            {
                continue;
            }

            var top = ground + random.Range(4.5f, 10f);
            var wall = Palette.Pick(Palette.Stone, ref random);
            var trim = Palette.Pick(Palette.Shopfront, ref random);
            SolidPart[] parts =
            [
                SolidPart.Of(lot, ground, top, wall, PartMaterial.WindowFacade),
                SolidPart.Of(lot.Inflate(-0.2f), top, top + 0.8f, trim, PartMaterial.Wall),
            ];
            context.AddBuilding(BuildingKind.Shop, plot, lot, 3.5f, random.Range(0.6f, 0.95f), parts);
        }
    }

    private static void OfficeOrCourt(PlotContext context, LandPlot plot, Rect inner, ref CityRandom random)
    {
        // After shop rows 16 m deep, a 50 m block leaves 50 - 38 = 12 m, so its middle stays
        // empty.
        if (inner.Width < 16f || inner.Depth < 16f || !PlotContext.IsClear(plot, inner))
        {
            return;
        }

        var ground = context.GroundHeight;
        if (random.Chance(0.65f))
        {
            var top = ground + random.Range(14f, 48f);
            var colour = random.Chance(0.5f) ? Palette.Pick(Palette.Glass, ref random) : Palette.Pick(Palette.Stone, ref random);
            // The roof part is inset by 0.3 of the shorter side: a 20 x 30 office carries an 8 x
            // 18 block on top.
            SolidPart[] parts =
            [
                SolidPart.Of(inner, ground, top, colour, PartMaterial.WindowFacade),
                SolidPart.Of(inner.Inflate(-MathF.Min(inner.Width, inner.Depth) * 0.3f), top, top + 3f, Palette.Roof, PartMaterial.Roof),
            ];
            context.AddBuilding(BuildingKind.Office, plot, inner, 3.4f, random.Range(0.3f, 0.7f), parts);
            return;
        }

        var c = inner.Centre;
        context.AddPath(Rect.FromCentre(c, inner.Width - 2f, 2.5f));
        // Trees stand in pairs 5 m either side of the path. An inner width of 40 gives offsets 3,
        // 12, 21 and 30; 39 would pass the limit of 38.
        for (var x = inner.MinX + 3f; x < inner.MaxX - 2f; x += 9f)
        {
            context.AddTree(new Vector2(x, c.Y + 5f), ref random);
            context.AddTree(new Vector2(x, c.Y - 5f), ref random);
        }
    }
}
