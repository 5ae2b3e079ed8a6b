using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The running statistics in the saved state. Each count is written inside the change that caused it where
/// there is one (a repair with its payment), so a kill never leaves the two apart.
/// </summary>
public static class CareerStats
{
    /// <summary>The reasons a run can end with, in the order the statistics page lists them.</summary>
    public static readonly IReadOnlyList<MissionEndReason> Endings =
    [
        MissionEndReason.Delivered,
        MissionEndReason.TimeRanOut,
        MissionEndReason.CargoDestroyed,
        MissionEndReason.ChargeWentOff,
        MissionEndReason.RivalArrivedFirst,
        MissionEndReason.OutOfFuel,
        MissionEndReason.GivenUp,
    ];

    /// <summary>Counts a finished run: its ending, and for a delivery its pay, its kind and the feats it holds.</summary>
    public static void Count(ISettingsStore store, in MissionRun run)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (run.Reason == MissionEndReason.None)
        {
            return;
        }

        Add(store, CareerKeys.Ended(run.Reason), 1);
        if (!run.Delivered)
        {
            return;
        }

        var kind = MissionKinds.Find(run.Kind);
        Add(store, CareerKeys.MissionEarnings(run.Mission), run.Pay);
        Add(store, CareerKeys.FreeRideDeliveries, run.FreeRide ? 1 : 0);
        Add(store, CareerKeys.Escapes, run.Pursued ? 1 : 0);
        Add(store, CareerKeys.SteadyBombs, kind is { Explosive: true } && run.Cargo > CareerRules.SteadyCharge ? 1 : 0);
        Add(store, CareerKeys.WideRaceWins, kind is { Raced: true } && run.RaceLead > CareerRules.WideRaceLead ? 1 : 0);
        Add(store, CareerKeys.CleanChases, kind is { Chased: true } && run.Hits == 0 ? 1 : 0);
        Add(store, CareerKeys.PerfectFragile, kind is { Fragile: true } && run.Cargo >= 100 ? 1 : 0);
        Add(store, CareerKeys.QuickDeliveries, kind is { Timed: true } && run.TimeLeftShare > CareerRules.QuickShare ? 1 : 0);
        if ((int)run.Kind is >= 0 and < 16)
        {
            store.SetInt(CareerKeys.KindsDelivered.Key, CareerKeys.KindsDelivered.Read(store) | (1 << (int)run.Kind));
        }
    }

    /// <summary>Money that came in (positive) or went out (negative).</summary>
    public static void CountMoney(ISettingsStore store, float amount)
    {
        if (amount > 0f)
        {
            Add(store, CareerKeys.Earned, amount);
        }
        else if (amount < 0f)
        {
            Add(store, CareerKeys.Spent, -amount);
        }
    }

    public static void CountKilometres(ISettingsStore store, int truck, float kilometres) => Add(store, CareerKeys.Kilometres(truck), kilometres);

    public static void CountHits(ISettingsStore store, int hits) => Add(store, CareerKeys.Hits, hits);

    /// <summary>A delivery bettered a best time that stood before it.</summary>
    public static void CountRecord(ISettingsStore store) => Add(store, CareerKeys.RecordsBroken, 1);

    public static void CountRepair(ISettingsStore store) => Add(store, CareerKeys.Repairs, 1);

    public static void CountFuel(ISettingsStore store, float fuel)
    {
        Add(store, CareerKeys.FuelStops, 1);
        Add(store, CareerKeys.FuelBought, fuel);
    }

    /// <summary>A truck was painted in paint <paramref name="paint"/> of the colour table.</summary>
    public static void CountPaint(ISettingsStore store, int paint)
    {
        if (paint is >= 0 and < SavedKeys.PaintCount)
        {
            store.SetInt(CareerKeys.PaintsTried.Key, CareerKeys.PaintsTried.Read(store) | (1 << paint));
        }
    }

    /// <summary>Kilometres driven in all trucks.</summary>
    public static float TotalKilometres(ISettingsStore store)
    {
        var total = 0f;
        for (var truck = 0; truck < SavedKeys.TruckCount; truck++)
        {
            total += CareerKeys.Kilometres(truck).Read(store);
        }

        return total;
    }

    /// <summary>Deliveries of the story and free ride together.</summary>
    public static int Deliveries(ISettingsStore store) => CareerKeys.Ended(MissionEndReason.Delivered).Read(store);

    /// <summary>Runs that ended without a delivery.</summary>
    public static int Failures(ISettingsStore store)
    {
        var total = 0;
        foreach (var reason in Endings)
        {
            total += reason == MissionEndReason.Delivered ? 0 : CareerKeys.Ended(reason).Read(store);
        }

        return total;
    }

    /// <summary>Set bits of a mask.</summary>
    public static int Bits(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    private static void Add(ISettingsStore store, SavedInt key, int amount)
    {
        if (amount != 0)
        {
            var sum = (long)key.Read(store) + amount;
            store.SetInt(key.Key, (int)Math.Clamp(sum, key.Min, key.Max));
        }
    }

    private static void Add(ISettingsStore store, SavedFloat key, float amount) =>
        store.SetFloat(key.Key, Math.Clamp(key.Read(store) + amount, key.Min, key.Max));
}
