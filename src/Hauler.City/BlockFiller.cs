/*
 * Walks the plots in list order and sends each one by surface kind to a green, quay or block
 * filler, the last chosen by district. The fillers share one PlotContext, from which the generator
 * later takes the buildings, props and decals.
 */
namespace Hauler.City;

/// <summary>Fills every plot of land with what its district holds, each from its own random stream.</summary>
internal static class BlockFiller
{
    public static void Fill(PlotContext context, IReadOnlyList<LandPlot> plots)
    {
        var plan = context.Plan;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            // A plot with a grid column is seeded by its column and row, so its place in the list
            // does not matter. One with a negative column is seeded by its index, so reordering
            // the list would change its contents.
            var random = plot.Column >= 0
                ? CityRandom.For(plan.Seed, RandomStream.Buildings, plot.Column, plot.Row)
                : CityRandom.For(plan.Seed, RandomStream.Props, i);
            switch (plot.Kind)
            {
                case SurfaceKind.Park:
                    GreenFiller.FillPark(context, plot, ref random);
                    break;
                case SurfaceKind.Verge:
                    GreenFiller.FillVerge(context, plot, ref random);
                    break;
                case SurfaceKind.Quay:
                    PortFiller.FillQuay(context, plot, plan.Water.Area.MaxZ, ref random);
                    break;
                default:
                    FillBlock(context, plot, ref random);
                    break;
            }
        }
    }

    private static void FillBlock(PlotContext context, LandPlot plot, ref CityRandom random)
    {
        switch (plot.District)
        {
            case DistrictKind.Downtown:
                DowntownFiller.Fill(context, plot, ref random);
                break;
            case DistrictKind.Residential:
                ResidentialFiller.Fill(context, plot, ref random);
                break;
            case DistrictKind.Port:
                PortFiller.FillBlock(context, plot, ref random);
                break;
            // Catches each district not named above, not just one commercial kind.
            default:
                CommercialFiller.Fill(context, plot, ref random);
                break;
        }
    }
}
