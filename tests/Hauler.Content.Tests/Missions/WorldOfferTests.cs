/*
 * Opens the world at a story position, leaves the offer untaken and compares the panel's rows, pay
 * and truck bonus with the mission behind it. Offered does the loading and returns the host, the
 * interface and the current mission, from which the tests work out the texts they expect. The
 * culture is invariant during each test and restored by Dispose, because the checked amounts
 * contain thousands separators.
 */
using System.Globalization;
using Hauler.Content.City;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Content.Tests.Missions;

/// <summary>The story's offers on the real world say where each run goes and how far by road, its clock, its cargo and what stands in its way.</summary>
public sealed class WorldOfferTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public WorldOfferTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The number is the story position; the lines stand in the order in which the rows must show
    /// them.
    /// </summary>
    public static TheoryData<int, OfferLine[]> Offers => new()
    {
        { 0, [OfferLine.Destination, OfferLine.TimeLimit] },
        { 1, [OfferLine.Destination, OfferLine.Fragile] },
        { 8, [OfferLine.Destination, OfferLine.TimeLimit, OfferLine.Police] },
        { 14, [OfferLine.Destination, OfferLine.Gunmen, OfferLine.Rivals] },
        { 15, [OfferLine.Destination, OfferLine.Explosive, OfferLine.Gunmen] },
    };

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_shows_a_line_for_each_thing_the_run_holds_with_its_icon(int level, OfferLine[] expected)
    {
        var (host, ui, mission) = Offered(level);

        Assert.Equal(expected, ui.OfferLinesShown.Select(line => line.Line));
        // Walks through every row the panel has, not just the filled ones, so that unused rows are
        // proved hidden. At level 0 two lines are expected: rows 0 and 1 are on, any further row
        // is off.
        for (var row = 0; row < ui.offerRows.Count; row++)
        {
            var shown = row < expected.Length;
            Assert.Equal(shown, ui.offerRows[row].ActiveSelf);
            if (shown)
            {
                Assert.Equal(ui.OfferLinesShown[row].Text, ui.offerRows[row].GetComponentInChildren<Engine.UI.UiLabel>()!.Text);
                // The number of the line is its index in the icon list, so the two must be kept in
                // the same order.
                Assert.Equal(ui.offerIconList[(int)expected[row]], ui.offerRows[row].GetComponentInChildren<Engine.UI.UiImage>()!.Sprite);
            }
        }

        Assert.Equal(MoneyText.Format(mission.missionMoney), host.Label("labelMissionMoney"));
    }

    [Fact]
    public void The_first_offer_names_the_district_the_distance_the_lane_router_drives_and_the_time_limit()
    {
        var (_, ui, mission) = Offered(0);
        var destination = mission.destinationPoint!.Transform.Position;
        // Planned anew from the mission's position and heading, so the offer must quote the length
        // by road and not the straight distance.
        var route = new LaneRouter(CityLayoutCache.Shipped).Plan(mission.Transform.Position, MathX.ToEuler(mission.Transform.Rotation).Y, destination)!;

        Assert.Equal("Downtown, " + DistanceText.Format(route.Length) + " by road", ui.OfferLinesShown[0].Text);
        // The offer names one less than missionTime holds: a value of 121 is written as 120.
        Assert.Equal("Time limit " + TimerTexts.Write(mission.missionTime - 1), ui.OfferLinesShown[1].Text);
        Assert.InRange(route.Length, 100f, 2000f);
    }

    [Fact]
    public void A_race_offer_pays_with_thousands_separated_and_counts_its_rivals()
    {
        var (host, ui, mission) = Offered(14);

        // Below 1000 there would be no separator to look for. The pattern needs at least one group
        // after a comma, so T$1,250 matches and T$950 does not.
        Assert.True(mission.missionMoney >= 1000, $"the race pays {mission.missionMoney}");
        Assert.Matches(@"^T\$\d{1,3}(,\d{3})+$", host.Label("labelMissionMoney"));
        Assert.Equal("Rival trucks race you: 2", ui.OfferLinesShown[^1].Text);
        Assert.StartsWith("Harbour, ", ui.OfferLinesShown[0].Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_offer_names_the_trucks_share_of_the_pay_beside_it(int truck)
    {
        var (host, _, mission) = Offered(0, truck);

        // Truck 0 must bring no bonus and an empty label, while truck 4 must bring both a bonus
        // and its text.
        Assert.Equal(truck > 0, mission.TruckBonus > 0);
        Assert.Equal(truck > 0 ? $"(truck bonus {MoneyText.Format(mission.TruckBonus)})" : string.Empty, host.Label("labelMissionMoneyBonus"));
    }

    private static (Testing.GameFixture Host, UIWorld Ui, Mission Mission) Offered(int level, int truck = 0)
    {
        var host = SceneHost.Create();
        // The saved position and truck must be set before the load, since the world builds its
        // offer from them.
        GameSaver.CLevel = level;
        GameSaver.PlayerCCar = truck;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var ui = UIWorld.uiWorld!;
        Assert.True(ui.panelMission!.ActiveSelf, "the world opens on the offer");
        return (host, ui, Mission.cMission!);
    }
}
