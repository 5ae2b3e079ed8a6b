/*
 * Runs the planners in order of dependence, each working from what earlier ones produced. The road
 * graph comes first, then the fuel sites and car parks, whose reservations shape the surfaces and
 * parking; the surfaces in turn supply the plots to fill and the map used to place lights and
 * gunmen. Decals, props and parking slots from several planners are merged before the layout is
 * assembled.
 */
namespace Hauler.City;

/// <summary>
/// Builds the city from its plan. The same plan always gives the same layout; the seed moves streets a little and
/// changes what stands on each block, but never how many roads there are.
/// </summary>
public static class CityGenerator
{
    public static CityLayout Generate(CityPlan plan)
    {
        var districts = new DistrictMap(plan.Districts, plan.DefaultDistrict);
        var grid = new CityGrid(plan, districts);
        var graph = RoadGraphBuilder.Build(grid);
        var chunks = new ChunkGrid(plan.Bounds, plan.ChunkSize);

        var sites = new SitePlanner(grid, graph, chunks);
        // Must run before the reservations, decals, props and bays are read below.
        sites.Place();

        var surfaces = new SurfaceBuilder(grid, graph, chunks, sites.Reservations);
        surfaces.Build();
        var map = new SurfaceMap(surfaces.Surfaces, plan.Bounds);

        var markings = new MarkingBuilder(grid, graph, chunks);
        markings.Build();
        // Copied into a new list, so the additions below leave the marking builder's own
        // collection alone.
        var decals = new List<Decal>(markings.Decals);
        decals.AddRange(sites.Decals);

        var context = new PlotContext(plan, chunks, districts);
        BlockFiller.Fill(context, surfaces.Plots);
        decals.AddRange(context.Decals);
        var props = new List<Prop>(sites.Props);
        props.AddRange(context.Props);

        var lights = StreetLightPlanner.Place(graph, plan, map, chunks);
        // Gathers the road edges taken by fuel sites and car parks, which the spot planner
        // receives along with the graph.
        var siteEdges = new List<int>();
        foreach (var site in sites.FuelSites)
        {
            siteEdges.Add(site.Edge);
        }

        foreach (var park in sites.CarParks)
        {
            siteEdges.Add(park.Edge);
        }

        var spots = SpotPlanner.Place(grid, graph, chunks, siteEdges);
        var slots = ParkingPlanner.Place(plan, graph, chunks, spots, sites.Reservations, decals);
        slots.AddRange(sites.Bays);
        var gunmen = GunmanPlanner.Place(grid, graph, map, chunks, lights);
        var loops = new LoopPlanner(grid, graph);
        loops.Choose();
        var races = RacePlanner.Place(plan, graph, spots);
        // Drops duplicate chunks and orders the rest by row, then column, so (5, 0) comes before
        // (0, 1) whatever the order of the surfaces.
        var chunkIds = new SortedSet<ChunkId>(Comparer<ChunkId>.Create((a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.X.CompareTo(b.X)));
        foreach (var surface in surfaces.Surfaces)
        {
            chunkIds.Add(surface.Chunk);
        }

        return new CityLayout(map)
        {
            Plan = plan,
            Chunks = chunks,
            ChunkIds = [.. chunkIds],
            Districts = districts,
            Roads = graph,
            Surfaces = surfaces.Surfaces,
            Decals = decals,
            Buildings = context.Buildings,
            Props = props,
            StreetLights = lights,
            Loops = loops.Loops,
            ParkingSlots = slots,
            CarParks = sites.CarParks,
            FuelSites = sites.FuelSites,
            Gunmen = gunmen,
            MissionSpots = spots,
            Races = races,
        };
    }
}
