/*
 * Plays short missions in a CareerWorld and reads back what the career tracker and wallet left in
 * its settings store. The tests start a mission, then deliver, wait or take damage, and compare
 * the saved figures with the mission or with the hits the world itself heard. Hits differ from the
 * rest in being checked only after the tracker is destroyed.
 */
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>The statistics count what happened in a headless world: a delivery, a failure by its reason, the money and the road.</summary>
public sealed class CareerStatsTests
{
    [Fact]
    public void A_delivery_counts_once_with_its_pay_its_money_and_the_road_driven()
    {
        var career = new CareerWorld();
        career.Start();
        var offered = career.World.Current.missionMoney;
        career.Deliver();

        Assert.Equal(1, CareerStats.Deliveries(career.Store));
        Assert.Equal(0, CareerStats.Failures(career.Store));
        Assert.Equal(offered, CareerKeys.MissionEarnings(0).Read(career.Store));
        Assert.Equal(offered, CareerKeys.Earned.Read(career.Store));
        Assert.True(MissionRecords.Read(career.Store, 0).Exists);

        // Four metres driven at a walking pace and the metre and a half the truck dropped onto the ground count; the last
        // jump of some fifty metres onto the destination is a placement.
        Assert.InRange(CareerStats.TotalKilometres(career.Store), 0.005f, 0.006f);
    }

    [Fact]
    public void A_failure_counts_by_its_reason_and_sets_no_record()
    {
        // The limit is two seconds and the truck is never driven, so stepping three seconds makes
        // the clock run out.
        var career = new CareerWorld(MissionType.Time, time: 2);
        career.Start();

        career.World.Host.StepSeconds(3f);

        Assert.Equal(MissionEndReason.TimeRanOut, career.World.Current.EndReason);
        Assert.Equal(1, CareerKeys.Ended(MissionEndReason.TimeRanOut).Read(career.Store));
        Assert.Equal(1, CareerStats.Failures(career.Store));
        Assert.Equal(0, CareerStats.Deliveries(career.Store));
        Assert.False(MissionRecords.Read(career.Store, 0).Exists);
    }

    [Fact]
    public void Money_spent_and_earned_through_the_wallet_is_counted_as_it_moves()
    {
        var career = new CareerWorld();

        Assert.True(Wallet.Current.TryPay(1200f));
        Wallet.Current.Earn(300f);
        // The refused payment must leave the spent figure at 1200, which the next check relies on.
        Assert.False(Wallet.Current.TryPay(1e9f));

        Assert.Equal(1200f, CareerKeys.Spent.Read(career.Store));
        Assert.Equal(300f, CareerKeys.Earned.Read(career.Store));
    }

    [Fact]
    public void Hits_taken_count_in_the_statistics_once_the_world_is_left_and_a_glancing_touch_does_not()
    {
        var career = new CareerWorld();
        // The truck may have been hit already while landing, so the new hits are counted from this
        // figure.
        var before = career.HitsHeard;
        career.World.Truck.SetCarDamage(10f);
        career.World.Host.StepSeconds(0.5f);
        career.World.Truck.SetCarDamage(10f);
        career.World.Host.StepSeconds(0.5f);
        // Damage of 1 is below what counts as a hit, while the two blows of 10 both count: the
        // total rises by 2, not 3.
        career.World.Truck.SetCarDamage(1f);

        // Destroying the tracker stands for leaving the world; the step afterwards lets the
        // destruction take effect before the store is read.
        career.Tracker.SceneObject.Destroy();
        career.World.Host.Step();

        Assert.Equal(before + 2, career.HitsHeard);
        Assert.Equal(career.HitsHeard, CareerKeys.Hits.Read(career.Store));
    }

    [Fact]
    public void A_statistic_damaged_in_the_save_reads_as_none_and_counting_goes_on_from_there()
    {
        var career = new CareerWorld();
        // Three kinds of damage: text under a whole-number key, a negative sum, and a whole number
        // under a distance key. Each must read as zero, so one delivery gives a count of 1,
        // earnings equal to the pay without the -5, and a distance far below 7.
        career.Store.SetString(CareerKeys.Ended(MissionEndReason.Delivered).Key, "lots");
        career.Store.SetFloat(CareerKeys.Earned.Key, -5f);
        career.Store.SetInt(CareerKeys.Kilometres(0).Key, 7);
        career.Start();

        career.Deliver();

        Assert.Equal(1, CareerStats.Deliveries(career.Store));
        Assert.Equal(career.World.Current.missionMoney, CareerKeys.Earned.Read(career.Store));
        Assert.InRange(CareerStats.TotalKilometres(career.Store), 0f, 0.1f);
    }
}
