using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Career;

/// <summary>The bests of every mission in the saved state: read one, or take a delivery in.</summary>
public static class MissionRecords
{
    /// <summary>The bests of mission <paramref name="mission"/>; <see cref="MissionRecord.None"/> before its first delivery.</summary>
    public static MissionRecord Read(ISettingsStore store, int mission)
    {
        var seconds = CareerKeys.BestSeconds(mission).Read(store);
        return seconds > 0f
            ? new MissionRecord(seconds, CareerKeys.BestPay(mission).Read(store), CareerKeys.BestCargo(mission).Read(store))
            : MissionRecord.None;
    }

    /// <summary>
    /// Takes a delivered run in; each best changes only when the run bettered it. True when the run set a new
    /// best time (a first delivery included), the one best a ghost is kept for.
    /// </summary>
    public static bool Take(ISettingsStore store, in MissionRun run)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!run.Delivered || run.Seconds <= 0f)
        {
            return false;
        }

        var before = Read(store, run.Mission);
        var after = before.With(run.Seconds, run.Pay, run.Cargo);
        if (after == before)
        {
            return false;
        }

        store.SetFloat(CareerKeys.BestSeconds(run.Mission).Key, after.Seconds);
        store.SetInt(CareerKeys.BestPay(run.Mission).Key, after.Pay);
        store.SetInt(CareerKeys.BestCargo(run.Mission).Key, after.Cargo);
        return !before.Exists || after.Seconds < before.Seconds;
    }
}
