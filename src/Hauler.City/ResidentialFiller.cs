/*
 * Fills a residential plot either with two rows of houses facing its north and south sides or with
 * two long slabs around a planted court. Fill makes the choice and hands over to HouseRow, once
 * per side, or to Apartments. Both test each footprint with PlotContext.IsClear before adding
 * buildings and trees to the context. The random generator is passed by reference through every
 * step, so adding, removing or reordering a draw changes what is generated after it.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Residential blocks: houses with front and back gardens along the streets, or a pair of apartment slabs.</summary>
internal static class ResidentialFiller
{
    public static void Fill(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground;
        // The chance is drawn before the size tests, so small plots use up a draw too.
        if (random.Chance(0.25f) && g.Depth > 50f && g.Width > 40f)
        {
            Apartments(context, plot, ref random);
            return;
        }

        // Capping at half the depth keeps the rows from overlapping: a plot 50 deep gives two rows
        // of 25, one 80 deep gives two of 32 with 16 left between.
        var depth = MathF.Min(32f, g.Depth * 0.5f);
        HouseRow(context, plot, new Rect(g.MinX, g.MaxZ - depth, g.MaxX, g.MaxZ), Vector2.UnitY, ref random);
        HouseRow(context, plot, new Rect(g.MinX, g.MinZ, g.MaxX, g.MinZ + depth), -Vector2.UnitY, ref random);
    }

    /// <summary>Houses along a row whose front (toward the street) is <paramref name="front"/>.</summary>
    private static void HouseRow(PlotContext context, LandPlot plot, Rect row, Vector2 front, ref CityRandom random)
    {
        var ground = context.GroundHeight;
        foreach (var (start, end) in LotSplitter.Runs(row.MinX, row.Width, 15f, 22f, ref random))
        {
            var lot = new Rect(start, row.MinZ, end, row.MaxZ);
            if (!PlotContext.IsClear(plot, lot))
            {
                continue;
            }

            var width = MathF.Min(lot.Width - 4f, random.Range(9f, 13f));
            var depth = random.Range(8f, 11f);
            var setback = random.Range(5f, 7f);
            // The shift uses only the slack left after 2 m on each side: a 20 m lot with a 10 m
            // house moves it at most 3 m from the centre.
            var centreX = lot.Centre.X + random.Range(-1f, 1f) * (lot.Width - width - 4f) * 0.5f;
            var frontZ = front.Y > 0 ? lot.MaxZ - setback : lot.MinZ + setback;
            // The house extends from its front line away from the street, which is toward lower z
            // for one row and higher z for the other; Min and Max put the edges in order.
            var house = new Rect(centreX - width * 0.5f, MathF.Min(frontZ, frontZ - front.Y * depth), centreX + width * 0.5f, MathF.Max(frontZ, frontZ - front.Y * depth));
            var top = ground + (random.Chance(0.6f) ? random.Range(5.6f, 6.6f) : random.Range(3f, 3.6f));
            SolidPart[] parts =
            [
                SolidPart.Of(house, ground, top, Palette.Pick(Palette.HouseWall, ref random), PartMaterial.WindowFacade),
                SolidPart.Of(house.Inflate(-0.4f), top, top + random.Range(1.4f, 2.6f), Palette.Pick(Palette.Roofing, ref random), PartMaterial.Roof),
            ];
            context.AddBuilding(BuildingKind.House, plot, house, 3f, random.Range(0.4f, 0.8f), parts);
            var backRoom = front.Y > 0 ? house.MinZ - lot.MinZ : lot.MaxZ - house.MaxZ;
            // Shallow plots can leave too little garden behind the house for a tree, and then no
            // chance is drawn.
            if (backRoom > 7f && random.Chance(0.75f))
            {
                var backZ = front.Y > 0 ? lot.MinZ + backRoom * 0.5f : lot.MaxZ - backRoom * 0.5f;
                context.AddTree(new Vector2(lot.Centre.X + random.Range(-2f, 2f), backZ), ref random);
            }
        }
    }

    private static void Apartments(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground.Inflate(-4f);
        var ground = context.GroundHeight;
        // Picked once, outside the loop, so both slabs match.
        var colour = Palette.Pick(Palette.HouseWall, ref random);
        foreach (var slab in (ReadOnlySpan<Rect>)[new Rect(g.MinX, g.MaxZ - 14f, g.MaxX, g.MaxZ), new Rect(g.MinX, g.MinZ, g.MaxX, g.MinZ + 14f)])
        {
            if (!PlotContext.IsClear(plot, slab))
            {
                continue;
            }

            var top = ground + 3f * (4 + random.Below(6));
            SolidPart[] parts =
            [
                SolidPart.Of(slab, ground, top, colour, PartMaterial.WindowFacade),
                SolidPart.Of(slab.Inflate(-1f), top, top + 1.2f, Palette.Roof, PartMaterial.Roof),
            ];
            context.AddBuilding(BuildingKind.Apartment, plot, slab, 3f, random.Range(0.4f, 0.7f), parts);
        }

        // The 18 m inset is the 14 m slab plus a 4 m gap. Fill admits only plots deeper than 50 m,
        // so more than 6 m of court remains after the 4 m margin.
        var court = new Rect(g.MinX + 4f, g.MinZ + 18f, g.MaxX - 4f, g.MaxZ - 18f);
        for (var x = court.MinX + 2f; x < court.MaxX; x += 10f)
        {
            for (var z = court.MinZ + 2f; z < court.MaxZ; z += 10f)
            {
                var at = new Vector2(x + random.Range(-1.5f, 1.5f), z + random.Range(-1.5f, 1.5f));
                if (random.Chance(0.6f) && PlotContext.IsClear(plot, Rect.FromCentre(at, 2f, 2f)))
                {
                    context.AddTree(at, ref random);
                }
            }
        }
    }
}
