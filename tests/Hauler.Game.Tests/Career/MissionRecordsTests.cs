/*
 * Checks how MissionRecords keeps a mission's best time, pay and cargo in a settings store. The
 * tests feed finished runs to Take, whose result tells whether the run set a new best time, and
 * then compare what Read returns for that mission number. Each test builds its own in-memory
 * store, so no best carries over between cases.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>A mission's bests change only where a run bettered them, each on its own, and only by a delivery.</summary>
public sealed class MissionRecordsTests
{
    /// <summary>
    /// Must hold the same three numbers as the run that seeds the store in the theory, because the
    /// rows expecting no change compare against it.
    /// </summary>
    private static readonly MissionRecord Standing = new(62f, 2622, 80);

    public static TheoryData<float, int, int, MissionEndReason, MissionRecord, bool> Runs => new()
    {
        // seconds, pay, cargo, how it ended: the bests after it, and whether it set a new best time
        { 70f, 2000, 60, MissionEndReason.Delivered, Standing, false },
        { 55f, 2000, 60, MissionEndReason.Delivered, new MissionRecord(55f, 2622, 80), true },
        { 70f, 3000, 60, MissionEndReason.Delivered, new MissionRecord(62f, 3000, 80), false },
        { 70f, 2000, 95, MissionEndReason.Delivered, new MissionRecord(62f, 2622, 95), false },
        { 40f, 9000, 100, MissionEndReason.TimeRanOut, Standing, false },
        { 40f, 9000, 100, MissionEndReason.GivenUp, Standing, false },
        { 62f, 2622, 80, MissionEndReason.Delivered, Standing, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_changes_only_the_bests_it_bettered(float seconds, int pay, int cargo, MissionEndReason reason, MissionRecord expected, bool newBestTime)
    {
        var store = new MemorySettingsStore();
        // The first delivery has nothing to beat and still counts as a new best time, so this
        // seeding call returns true.
        Assert.True(MissionRecords.Take(store, Run(3, 62f, 2622, 80, MissionEndReason.Delivered)));

        var better = MissionRecords.Take(store, Run(3, seconds, pay, cargo, reason));

        Assert.Equal(expected, MissionRecords.Read(store, 3));
        Assert.Equal(newBestTime, better);
    }

    [Fact]
    public void A_mission_never_delivered_has_no_record_and_its_first_delivery_sets_all_three_bests()
    {
        var store = new MemorySettingsStore();
        MissionRecords.Take(store, Run(5, 30f, 900, 100, MissionEndReason.CargoDestroyed));
        Assert.False(MissionRecords.Read(store, 5).Exists);

        Assert.True(MissionRecords.Take(store, Run(5, 81.5f, 1200, 64, MissionEndReason.Delivered)));

        Assert.Equal(new MissionRecord(81.5f, 1200, 64), MissionRecords.Read(store, 5));
        // Mission 4 sits next to the delivered mission 5, so a record stored under the wrong
        // number would show here.
        Assert.Equal(MissionRecord.None, MissionRecords.Read(store, 4));
    }

    /// <summary>
    /// Pay is zeroed unless the run was delivered, so the 9000 in the failed rows never reaches
    /// Take; their 40 seconds and 100 cargo are what would betray a wrongly kept run.
    /// </summary>
    private static MissionRun Run(int mission, float seconds, int pay, int cargo, MissionEndReason reason) =>
        new(mission, MissionType.TimeDamage, reason, seconds, reason == MissionEndReason.Delivered ? pay : 0, cargo, 0f, 0, 0f, false, false);
}
