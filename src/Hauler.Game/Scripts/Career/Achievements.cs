/*
 * Defines what can be earned and decides when it is. Each row of the table pairs a saved key with
 * a function that reads a have and a need from the saved state, through the career keys and
 * statistics or the private helpers below. CareerBook runs the award pass inside a save change: it
 * skips rows already flagged, tests the others, writes a flag for each one newly met and returns
 * those for the notice queue. The achievements page walks the same table to show flags and
 * progress. The only state kept is in the store, one flag per key.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The achievements table: one row each, measured on the saved state, so an achievement is earned the moment
/// its figure crosses its line wherever that happened (the world or the garage) and its progress can be shown.
/// </summary>
public static class Achievements
{
    /// <summary>
    /// Scales the two money rows: 100 × 1000 = 100,000 earned and 50 × 1000 = 50,000 spent.
    /// </summary>
    private const float Thousand = 1000f;
    /// <summary>
    /// Upgrade kinds are read as indices 0 to 4; a kind numbered 5 or more would not be counted
    /// until this is raised.
    /// </summary>
    private const int UpgradeKinds = 5;

    /// <summary>
    /// Row order matters: the notice and the achievements page match icons and labels to rows by
    /// position, so a row moved or inserted needs the same move in their lists. Saved flags go by
    /// key and survive reordering. The functions run at each query, not when the table is built.
    /// Story rows round their need up, so half of 7 missions asks for 4; with a story size of 0
    /// they give 0 of 1, because a need of 0 would count as met at once.
    /// </summary>
    public static readonly IReadOnlyList<Achievement> All =
    [
        new("firstDelivery", TextIds.AchFirstDeliveryTitle, TextIds.AchFirstDeliveryText, new(CareerMark.Crate, BadgeTint.Accent),
            c => (CareerStats.Deliveries(c.Store), 1f)),
        new("tenDeliveries", TextIds.AchTenDeliveriesTitle, TextIds.AchTenDeliveriesText, new(CareerMark.Crate, BadgeTint.Glass),
            c => (CareerStats.Deliveries(c.Store), 10f)),
        new("halfStory", TextIds.AchHalfStoryTitle, TextIds.AchHalfStoryText, new(CareerMark.Road, BadgeTint.Accent),
            c => StoryProgress(c, 0.5f)),
        new("freeRide", TextIds.AchFreeRideTitle, TextIds.AchFreeRideText, new(CareerMark.Trophy, BadgeTint.Accent),
            c => StoryProgress(c, 1f)),
        new("everyKind", TextIds.AchEveryKindTitle, TextIds.AchEveryKindText, new(CareerMark.Star, BadgeTint.Glass),
            c => (CareerStats.Bits(CareerKeys.KindsDelivered.Read(c.Store)), MissionKinds.All.Count)),
        new("steadyBomb", TextIds.AchSteadyBombTitle, TextIds.AchSteadyBombText, new(CareerMark.Bomb, BadgeTint.Danger),
            c => (CareerKeys.SteadyBombs.Read(c.Store), 1f)),
        new("wideRace", TextIds.AchWideRaceTitle, TextIds.AchWideRaceText, new(CareerMark.Flag, BadgeTint.Accent),
            c => (CareerKeys.WideRaceWins.Read(c.Store), 1f)),
        new("cleanChase", TextIds.AchCleanChaseTitle, TextIds.AchCleanChaseText, new(CareerMark.Star, BadgeTint.Police),
            c => (CareerKeys.CleanChases.Read(c.Store), 1f)),
        new("fiveEscapes", TextIds.AchFiveEscapesTitle, TextIds.AchFiveEscapesText, new(CareerMark.Star, BadgeTint.Danger),
            c => (CareerKeys.Escapes.Read(c.Store), 5f)),
        new("perfectGlass", TextIds.AchPerfectGlassTitle, TextIds.AchPerfectGlassText, new(CareerMark.Glass, BadgeTint.Glass),
            c => (CareerKeys.PerfectFragile.Read(c.Store), 1f)),
        new("quickDelivery", TextIds.AchQuickDeliveryTitle, TextIds.AchQuickDeliveryText, new(CareerMark.Clock, BadgeTint.Accent),
            c => (CareerKeys.QuickDeliveries.Read(c.Store), 1f)),
        new("newRecord", TextIds.AchNewRecordTitle, TextIds.AchNewRecordText, new(CareerMark.Clock, BadgeTint.Glass),
            c => (CareerKeys.RecordsBroken.Read(c.Store), 5f)),
        new("tenKm", TextIds.AchTenKmTitle, TextIds.AchTenKmText, new(CareerMark.Road, BadgeTint.Glass),
            c => (CareerStats.TotalKilometres(c.Store), 10f)),
        new("hundredKm", TextIds.AchHundredKmTitle, TextIds.AchHundredKmText, new(CareerMark.Road, BadgeTint.Police),
            c => (CareerStats.TotalKilometres(c.Store), 100f)),
        new("bigEarner", TextIds.AchBigEarnerTitle, TextIds.AchBigEarnerText, new(CareerMark.Coin, BadgeTint.Accent),
            c => (CareerKeys.Earned.Read(c.Store), 100f * Thousand)),
        new("bigSpender", TextIds.AchBigSpenderTitle, TextIds.AchBigSpenderText, new(CareerMark.Coin, BadgeTint.Danger),
            c => (CareerKeys.Spent.Read(c.Store), 50f * Thousand)),
        new("firstRepair", TextIds.AchFirstRepairTitle, TextIds.AchFirstRepairText, new(CareerMark.Wrench, BadgeTint.Glass),
            c => (CareerKeys.Repairs.Read(c.Store), 1f)),
        new("fuelStops", TextIds.AchFuelStopsTitle, TextIds.AchFuelStopsText, new(CareerMark.Fuel, BadgeTint.Accent),
            c => (CareerKeys.FuelStops.Read(c.Store), 5f)),
        new("firstUpgrade", TextIds.AchFirstUpgradeTitle, TextIds.AchFirstUpgradeText, new(CareerMark.Wrench, BadgeTint.Accent),
            c => (Math.Min(UpgradesBought(c.Store), 1), 1f)),
        new("everyTruck", TextIds.AchEveryTruckTitle, TextIds.AchEveryTruckText, new(CareerMark.Truck, BadgeTint.Accent),
            c => (TrucksOwned(c.Store), SavedKeys.TruckCount)),
        new("everyPaint", TextIds.AchEveryPaintTitle, TextIds.AchEveryPaintText, new(CareerMark.Paint, BadgeTint.Glass),
            c => (CareerStats.Bits(CareerKeys.PaintsTried.Read(c.Store)), SavedKeys.PaintCount)),
    ];

    /// <summary>Whether <paramref name="achievement"/> was earned in this save.</summary>
    public static bool IsEarned(ISettingsStore store, Achievement achievement)
    {
        ArgumentNullException.ThrowIfNull(achievement);
        // Reads the stored flag, not the progress, so an achievement stays earned even if its
        // figure later drops below the need.
        return CareerKeys.Achievement(achievement.Key).Read(store) == 1;
    }

    /// <summary>Marks every achievement whose condition now holds as earned and returns those new to the save, in table order.</summary>
    public static List<Achievement> Award(CareerContext context)
    {
        var earned = new List<Achievement>();
        foreach (var achievement in All)
        {
            // The flag is tested first, so a second pass over an unchanged store returns nothing.
            // With firstDelivery already flagged, the tenth delivery gives 10 >= 10 and returns
            // only tenDeliveries.
            if (!IsEarned(context.Store, achievement) && achievement.Met(context))
            {
                // Without this write the next pass would award and announce the same achievement
                // again.
                context.Store.SetInt(CareerKeys.Achievement(achievement.Key).Key, 1);
                earned.Add(achievement);
            }
        }

        return earned;
    }

    /// <summary>Missions of the story done against a share of the story; never met while the story's size is unknown.</summary>
    private static (float Have, float Need) StoryProgress(CareerContext context, float share) => context.StoryMissions > 0
        ? (Math.Min(SavedKeys.CLevel.Read(context.Store), context.StoryMissions), MathF.Ceiling(context.StoryMissions * share))
        : (0f, 1f);

    private static int TrucksOwned(ISettingsStore store)
    {
        // Truck 0 counts as owned without reading a key, so the loop starts at 1 and the result is
        // never compared with one truck missing.
        var owned = 1;
        for (var truck = 1; truck < SavedKeys.TruckCount; truck++)
        {
            // Adds the saved value itself, so the sum is a count of trucks only while each value
            // is 0 or 1.
            owned += SavedKeys.Owned(truck).Read(store);
        }

        return owned;
    }

    private static int UpgradesBought(ISettingsStore store)
    {
        // Sums levels, not distinct upgrades: levels 2 and 1 on one truck give 3, which the
        // firstUpgrade row caps at 1.
        var levels = 0;
        // Unlike the ownership count this starts at truck 0, whose upgrades have saved levels too.
        for (var truck = 0; truck < SavedKeys.TruckCount; truck++)
        {
            for (var kind = 0; kind < UpgradeKinds; kind++)
            {
                levels += SavedKeys.Upgrade(truck, kind).Read(store);
            }
        }

        return levels;
    }
}
