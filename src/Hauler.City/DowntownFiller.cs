/*
 * Turns a downtown plot into towers and an occasional plaza. Fill cuts the plot into one to four
 * lots, skips those that are not clear, and stacks each tower's parts from the ground up before
 * handing them over as one building. One generator is passed by reference through every step, so
 * adding or reordering a draw changes all that follows on the plot.
 */
namespace Hauler.City;

/// <summary>
/// Downtown blocks: towers on a podium rising toward the skyline's centre, and now and then a small plaza, walled
/// by planters so that its trees and benches are not met by a truck that drives on.
/// </summary>
internal static class DowntownFiller
{
    public static void Fill(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var ground = context.GroundHeight;
        foreach (var lot in LotSplitter.Quarters(plot.Ground, 4f, ref random))
        {
            if (!PlotContext.IsClear(plot, lot))
            {
                continue;
            }

            if (random.Chance(0.1f))
            {
                Plaza(context, lot, ref random);
                continue;
            }

            var footprint = lot.Inflate(-random.Range(1.5f, 3f));
            var rise = context.Skyline(footprint.Centre);
            // Squaring the rise keeps the middle ground low: a rise of 0 gives 28 to 42, 0.5 about
            // 52 to 87, and 1 about 126 to 222.
            var height = 28f + 150f * rise * rise * random.Range(0.65f, 1.2f) + random.Range(0f, 14f);
            var glass = Palette.Pick(Palette.Glass, ref random);
            var parts = new List<SolidPart>();
            var shaft = footprint;
            var shaftBottom = ground;
            if (random.Chance(0.55f))
            {
                var podiumTop = ground + random.Range(8f, 14f);
                parts.Add(SolidPart.Of(footprint, ground, podiumTop, Palette.Pick(Palette.Stone, ref random), PartMaterial.WindowFacade));
                shaft = footprint.Inflate(-MathF.Min(footprint.Width, footprint.Depth) * random.Range(0.12f, 0.22f));
                shaftBottom = podiumTop;
            }

            // Height counts from the ground, podium included; even the lowest, 28, leaves 14 of
            // shaft above the tallest podium.
            var shaftTop = MathF.Max(shaftBottom + 12f, ground + height);
            // The chance is drawn only above 80, where the setback lies at least 48 up, clear of
            // any podium.
            if (height > 80f && random.Chance(0.6f))
            {
                var setback = ground + (shaftTop - ground) * random.Range(0.6f, 0.75f);
                parts.Add(SolidPart.Of(shaft, shaftBottom, setback, glass, PartMaterial.WindowFacade));
                // Narrowing the shaft and raising its bottom here lets the shared code below add
                // the upper stage.
                shaft = shaft.Inflate(-MathF.Min(shaft.Width, shaft.Depth) * 0.12f);
                shaftBottom = setback;
            }

            parts.Add(SolidPart.Of(shaft, shaftBottom, shaftTop, glass, PartMaterial.WindowFacade));
            var crown = shaft.Inflate(-MathF.Min(shaft.Width, shaft.Depth) * 0.28f);
            parts.Add(SolidPart.Of(crown, shaftTop, shaftTop + random.Range(2.5f, 7f), Palette.Roof, PartMaterial.Roof));
            context.AddBuilding(BuildingKind.Tower, plot, footprint, 3.6f, random.Range(0.35f, 0.8f), parts);
        }
    }

    private static void Plaza(PlotContext context, Rect lot, ref CityRandom random)
    {
        var inner = lot.Inflate(-4f);
        // A lot too small for the inset stays empty.
        if (inner.IsEmpty)
        {
            return;
        }

        context.AddPath(lot.Inflate(-1f));
        context.AddPlanterWall(lot.Inflate(-0.5f));
        context.AddTree(new System.Numerics.Vector2(inner.MinX, inner.MinZ), ref random);
        context.AddTree(new System.Numerics.Vector2(inner.MaxX, inner.MinZ), ref random);
        context.AddTree(new System.Numerics.Vector2(inner.MinX, inner.MaxZ), ref random);
        context.AddTree(new System.Numerics.Vector2(inner.MaxX, inner.MaxZ), ref random);
        var centre = lot.Centre;
        // Y in a ground vector is world z, so the benches sit north and south of the centre.
        context.AddBench(centre + new System.Numerics.Vector2(0, 3f), System.Numerics.Vector2.UnitY);
        context.AddBench(centre - new System.Numerics.Vector2(0, 3f), -System.Numerics.Vector2.UnitY);
    }
}
