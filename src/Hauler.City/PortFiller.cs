/*
 * Fills port land through PlotContext in two ways. FillBlock cuts a block into two strips, one for
 * a Warehouse and the other for an office or container stacks. FillQuay places a Crane at
 * intervals where the plot meets the water and stacks containers behind. The water must lie on the
 * low-Z side, because the booms run towards lower Z.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// The harbour: warehouses and container yards in the port blocks; cranes on the quay edge with their booms over
/// the water, and stacked containers behind them.
/// </summary>
internal static class PortFiller
{
    public static void FillBlock(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        var g = plot.Ground.Inflate(-2f);
        var alongX = g.Width >= g.Depth;
        var share = random.Range(0.5f, 0.65f);
        Rect shed;
        Rect yard;
        if (alongX)
        {
            // The cut runs along the longer side, so both strips keep the full length. With a
            // depth of 40 m and a share of 0.6 the shed gets 24 m, the gap 4 m and the yard 12 m.
            var cut = g.MinZ + g.Depth * share;
            shed = new Rect(g.MinX, g.MinZ, g.MaxX, cut);
            yard = new Rect(g.MinX, cut + 4f, g.MaxX, g.MaxZ);
        }
        else
        {
            var cut = g.MinX + g.Width * share;
            shed = new Rect(g.MinX, g.MinZ, cut, g.MaxZ);
            yard = new Rect(cut + 4f, g.MinZ, g.MaxX, g.MaxZ);
        }

        // The swap lets the warehouse stand on either side, and so in the smaller strip too.
        if (random.Chance(0.5f))
        {
            (shed, yard) = (yard, shed);
        }

        if (PlotContext.IsClear(plot, shed) && !shed.IsEmpty)
        {
            Warehouse(context, plot, shed.Inflate(-1f), ref random);
        }

        // On a shallow block the 4 m gap can use up the second strip, which the empty test
        // catches. A strip too close to reserved ground is dropped whole, while the other is
        // judged by itself.
        if (!PlotContext.IsClear(plot, yard) || yard.IsEmpty)
        {
            return;
        }

        if (random.Chance(0.3f) && yard.Width > 16f && yard.Depth > 16f)
        {
            var office = Rect.FromCentre(yard.Centre, MathF.Min(yard.Width - 4f, 18f), MathF.Min(yard.Depth - 4f, 12f));
            var ground = context.GroundHeight;
            var top = ground + random.Range(7f, 13f);
            context.AddBuilding(BuildingKind.PortOffice, plot, office, 3.3f, random.Range(0.4f, 0.7f),
            [
                SolidPart.Of(office, ground, top, Palette.Pick(Palette.Industrial, ref random), PartMaterial.WindowFacade),
                SolidPart.Of(office.Inflate(-0.5f), top, top + 1f, Palette.Roof, PartMaterial.Roof),
            ]);
            return;
        }

        context.AddContainerStacks(yard, 4, ref random);
    }

    /// <summary>A strip of quay between the ring road and the water: cranes on the edge, containers behind.</summary>
    public static void FillQuay(PlotContext context, LandPlot plot, float waterEdge, ref CityRandom random)
    {
        var g = plot.Ground;
        // Only the low-Z edge counts, with half a metre of tolerance. Plots away from the water or
        // too small for cranes get stacks at most two high.
        var touchesWater = MathF.Abs(g.MinZ - waterEdge) < 0.5f;
        if (!touchesWater || g.Width < 30f || g.Depth < 40f)
        {
            if (g.Width > 14f && g.Depth > 8f)
            {
                context.AddContainerStacks(g.Inflate(-3f), 2, ref random);
            }

            return;
        }

        // Crane centres keep 16 m from both ends: a plot 100 m wide gets two, at 16 and 78 m, and
        // one narrower than 32 m gets none.
        for (var x = g.MinX + 16f; x <= g.MaxX - 16f; x += 62f)
        {
            Crane(context, new Vector2(x, waterEdge), ref random);
        }

        // The crane's boom ends 22 m inland of the water edge, so the stacks start 4 m behind it.
        context.AddContainerStacks(new Rect(g.MinX + 3f, waterEdge + 26f, g.MaxX - 3f, g.MaxZ - 3f), 3, ref random);
    }

    private static void Warehouse(PlotContext context, LandPlot plot, Rect shed, ref CityRandom random)
    {
        if (shed.Width < 12f || shed.Depth < 12f)
        {
            return;
        }

        var ground = context.GroundHeight;
        var top = ground + random.Range(9f, 15f);
        var alongX = shed.Width >= shed.Depth;
        var ridge = alongX ? Rect.FromCentre(shed.Centre, shed.Width - 1f, shed.Depth * 0.4f) : Rect.FromCentre(shed.Centre, shed.Width * 0.4f, shed.Depth - 1f);
        context.AddBuilding(BuildingKind.Warehouse, plot, shed, 5f, 0f,
        [
            SolidPart.Of(shed, ground, top, Palette.Pick(Palette.Industrial, ref random), PartMaterial.Metal),
            SolidPart.Of(ridge, top, top + 1.8f, Palette.Pick(Palette.Industrial, ref random).Shade(0.8f), PartMaterial.Roof),
        ]);
    }

    /// <summary>A gantry crane standing on the quay at <paramref name="foot"/> (on the water edge) with its boom over the sea.</summary>
    private static void Crane(PlotContext context, Vector2 foot, ref CityRandom random)
    {
        var ground = context.GroundHeight;
        var legTop = ground + 28f;
        var paint = random.Chance(0.5f) ? Palette.CraneYellow : Palette.PumpRed;
        // The Y of foot is a Z value on the ground, and adding to it leads inland.
        var near = foot.Y + 2f;
        var far = foot.Y + 16f;
        var parts = new List<SolidPart>();
        foreach (var x in (ReadOnlySpan<float>)[foot.X - 6f, foot.X + 6f])
        {
            parts.Add(SolidPart.Post(new Vector2(x, near), 1.2f, ground, legTop, paint, PartMaterial.Metal));
            parts.Add(SolidPart.Post(new Vector2(x, far), 1.2f, ground, legTop, paint, PartMaterial.Metal));
            parts.Add(SolidPart.Of(new Rect(x - 0.6f, near, x + 0.6f, far), legTop - 2f, legTop, paint, PartMaterial.Metal));
        }

        parts.Add(SolidPart.Of(new Rect(foot.X - 6.6f, near - 0.6f, foot.X + 6.6f, near + 0.6f), legTop - 2f, legTop, paint, PartMaterial.Metal));
        parts.Add(SolidPart.Of(new Rect(foot.X - 6.6f, far - 0.6f, foot.X + 6.6f, far + 0.6f), legTop - 2f, legTop, paint, PartMaterial.Metal));
        // The boom is 60 m long, from 38 m out over the water to 6 m behind the far legs. It runs
        // 2 m above the leg tops, through the box added next.
        parts.Add(SolidPart.Of(new Rect(foot.X - 1.4f, foot.Y - 38f, foot.X + 1.4f, far + 6f), legTop + 2f, legTop + 4f, paint, PartMaterial.Metal));
        parts.Add(SolidPart.Of(new Rect(foot.X - 4f, near + 2f, foot.X + 4f, far - 2f), legTop, legTop + 5f, Palette.Steel, PartMaterial.Metal));
        // The offset of 9 m is midway between the legs at 2 and 16 m, so position and chunk are
        // taken on the quay, not at its edge.
        context.AddProp(PropKind.Crane, foot + new Vector2(0, 9f), 180f, parts);
    }
}
