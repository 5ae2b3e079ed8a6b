/*
 * Checks the shipped city, a city that cannot meet its plan, and a city made from a random seed.
 * The seeded test writes a pack, reads it back, writes it again, and compares both the files and
 * the layout hashes. It then checks that the story keeps its kinds of mission in the new city and
 * that starts, destinations and races belong to that city.
 */
using Hauler.City;
using Hauler.Content.Data;
using Hauler.Content.Packs;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Packs;

public sealed class CityPackTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shipped_city_passes_the_citys_own_checks()
    {
        Assert.Empty(CityChecks.Faults(Content.City.CityLayoutCache.Shipped));
    }

    [Fact]
    public void A_city_short_of_what_its_plan_asks_for_fails_the_checks()
    {
        var shipped = Content.City.CityLayoutCache.Shipped;
        // Only the number of mission spots is raised, far past what the city can hold, so exactly
        // one fault is expected.
        var greedy = CityGenerator.Generate(shipped.Plan with { MissionSpots = 5000 });

        var faults = CityChecks.Faults(greedy);

        Assert.Equal([$"city '{shipped.Plan.Name}' (seed {shipped.Plan.Seed}): has {greedy.MissionSpots.Count} mission spots, but needs 5000"], faults);
    }

    [Fact]
    public void A_random_seeds_city_is_the_same_every_time_passes_the_checks_and_carries_the_story_onto_its_spots()
    {
        using var folder = new PackFolder();
        var seed = (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        output.WriteLine($"seed {seed}");

        var made = PackReader.Read(new FolderPackFiles(CityPackMaker.Make(folder.Packs, seed, PackShelf.GameVersion)), PackShelf.GameVersion);
        // ToList reads the texts now, before Make runs on the same folder again; a lazy query
        // would read the second run's files and compare them with themselves.
        var files = Directory.GetFiles(Path.Combine(folder.Packs, CityPackMaker.PackName(seed))).Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();
        var again = PackReader.Read(new FolderPackFiles(CityPackMaker.Make(folder.Packs, seed, PackShelf.GameVersion)), PackShelf.GameVersion);

        Assert.Empty(made.Errors);
        Assert.Equal(files, Directory.GetFiles(Path.Combine(folder.Packs, CityPackMaker.PackName(seed))).Order(StringComparer.Ordinal).Select(File.ReadAllText));
        var city = made.City!;
        Assert.True(made.HasOwnCity);
        Assert.Equal(seed, city.Plan.Seed);
        Assert.Equal(city.ComputeHash(), again.City!.ComputeHash());
        // The plan text alone must give the same city, without going through the pack's files.
        Assert.Equal(city.ComputeHash(), CityGenerator.Generate(CityPlan.Parse(CityPackMaker.PlanText(seed))).ComputeHash());
        Assert.NotEqual(Content.City.CityLayoutCache.Shipped.ComputeHash(), city.ComputeHash());
        Assert.Empty(CityChecks.Faults(city));

        var story = MissionCatalogue.LoadShipped().Entries;
        Assert.Equal(story.Select(e => e.Kind), made.Catalogue!.Entries.Select(e => e.Kind));
        foreach (var mission in made.Catalogue.Entries)
        {
            Assert.Contains(mission.Start, city.MissionSpots);
            Assert.Contains(mission.Destination, city.MissionSpots);
            // A mission without a race passes; one with a race must use a race of this city.
            Assert.True(mission.Race is null || city.Races.Contains(mission.Race), $"mission {mission.Number} races in another city");
        }
    }
}
