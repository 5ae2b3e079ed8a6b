/*
 * Plays the shipped missions in order as pure income and buys the next truck as soon as the money
 * covers it, to check that the story pays for the trucks at a steady pace. Repairs and upgrades
 * are left out of the sum.
 */
using Hauler.Content.Data;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Garage;

public sealed class TruckPriceTests(ITestOutputHelper output)
{
    [Fact]
    public void The_story_pays_for_the_trucks_one_after_another()
    {
        var manager = new MyGameManager();
        var prices = TruckTuningTable.LoadShipped().Trucks.Select(t => t.Price).ToList();
        var money = 0f;
        var owned = 0;
        var boughtAfter = new List<int>();
        foreach (var entry in MissionCatalogue.LoadShipped().Entries)
        {
            money += MissionRewards.Offer(manager.RewardMultiplier(entry.Kind), entry.Distance, owned);
            // Truck 0 is owned from the start, and the bounds check comes first to protect the
            // index. At most one truck is bought per mission.
            if (owned + 1 < prices.Count && money >= prices[owned + 1])
            {
                money -= prices[owned + 1];
                owned++;
                boughtAfter.Add(entry.Number);
            }
        }

        output.WriteLine($"trucks bought after missions {string.Join(", ", boughtAfter)}; T${money:n0} left");
        Assert.Equal(prices.Count - 1, owned);
        for (var i = 1; i < boughtAfter.Count; i++)
        {
            // Purchases after missions 5 and 7 pass; 5 and 6 fail.
            Assert.True(boughtAfter[i] - boughtAfter[i - 1] >= 2, $"trucks {i} and {i + 1} are bought one mission apart");
        }
    }
}
