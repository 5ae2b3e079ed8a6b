using System.Diagnostics;
using Hauler.Content.Packs;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Packs;

/// <summary>A timing: it runs in the serial collection, after the rest, so the other tests' load does not count.</summary>
[Collection("ProcessState")]
public sealed class CityPackLoadTests(ITestOutputHelper output)
{
    /// <summary>A world load may take this long once the loader's delay is over.</summary>
    private const double WorldLoadBudgetMs = 700;

    /// <summary>Each try is a city of another seed, so no try finds the chunks of the one before.</summary>
    private const int Tries = 3;

    [Fact]
    public void A_random_seeds_world_loads_within_the_budget_with_its_story_on_its_spots()
    {
        using var folder = new PackFolder();

        // The shipped world first, so the figure is the new city's own and not the process warming up.
        SceneHost.Create().Load(WorldScene.Name).Step();
        var best = double.MaxValue;
        for (var run = 0; run < Tries; run++)
        {
            var seed = (ulong)Random.Shared.NextInt64(1, long.MaxValue);
            var pack = PackReader.Read(new FolderPackFiles(CityPackMaker.Make(folder.Packs, seed, PackShelf.GameVersion)), PackShelf.GameVersion);
            var host = SceneHost.Create();
            host.Runtime.RunState<PackRun>().Playing = pack;

            var clock = Stopwatch.StartNew();
            host.Load(WorldScene.Name);
            host.Step();
            var loadMs = clock.Elapsed.TotalMilliseconds;
            best = Math.Min(best, loadMs);

            output.WriteLine($"seed {seed}: world load {loadMs:0} ms (the machine is shared, so the figure is rough)");
            Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);
            var missions = SceneObject.FindComponents<Mission>(includeInactive: true);
            Assert.Equal(pack.Catalogue!.Entries.Count, missions.Count);
            var spots = pack.City!.MissionSpots.Select(s => s.Position).ToHashSet();
            Assert.All(missions, m => Assert.Contains(m.Transform.Position, spots));
        }

        Assert.True(best < WorldLoadBudgetMs, $"the best of {Tries} new cities took {best:0} ms to load");
    }
}
