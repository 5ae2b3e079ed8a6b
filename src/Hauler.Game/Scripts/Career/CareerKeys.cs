using System.Globalization;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The keys the career keeps in the saved state, beside the progress they describe: the bests of each mission,
/// the running statistics and the achievements earned. A value out of its range reads as none (with a log line
/// naming the key), so a damaged statistic costs that one number and never the game.
/// </summary>
public static class CareerKeys
{
    /// <summary>The longest run a best time may hold: a day, well beyond any time limit.</summary>
    public const float LongestRun = 86_400f;

    /// <summary>The fastest run of a mission in seconds; 0 while it was never delivered.</summary>
    public static SavedFloat BestSeconds(int mission) => new(Indexed("bestTime_", mission), 0f, 0f, LongestRun);

    /// <summary>The highest payment of a mission; 0 while it was never delivered.</summary>
    public static SavedInt BestPay(int mission) => new(Indexed("bestPay_", mission), 0, 0, int.MaxValue);

    /// <summary>The best condition in percent a mission's cargo arrived in; -1 while it was never delivered.</summary>
    public static SavedInt BestCargo(int mission) => new(Indexed("bestCargo_", mission), -1, -1, 100);

    /// <summary>What deliveries of a mission have paid in all.</summary>
    public static SavedFloat MissionEarnings(int mission) => Amount(Indexed("statPay_", mission));

    /// <summary>Kilometres driven in truck <paramref name="truck"/>.</summary>
    public static SavedFloat Kilometres(int truck) => Amount(Indexed("statKm_", truck));

    /// <summary>Runs that ended for <paramref name="reason"/>; the reason's name is the key, so the order of the reasons may change.</summary>
    public static SavedInt Ended(MissionEndReason reason) => Count("statEnded_" + reason.ToString());

    public static readonly SavedInt FreeRideDeliveries = Count("statFreeRideDeliveries");

    public static readonly SavedFloat Earned = Amount("statEarned");

    public static readonly SavedFloat Spent = Amount("statSpent");

    public static readonly SavedInt Repairs = Count("statRepairs");

    /// <summary>Fuel bought, in the tank's own units.</summary>
    public static readonly SavedFloat FuelBought = Amount("statFuel");

    public static readonly SavedInt FuelStops = Count("statFuelStops");

    /// <summary>Deliveries made with the police in pursuit.</summary>
    public static readonly SavedInt Escapes = Count("statEscapes");

    public static readonly SavedInt Hits = Count("statHits");

    /// <summary>Explosive cargo delivered with more than nine tenths of its charge.</summary>
    public static readonly SavedInt SteadyBombs = Count("statSteadyBombs");

    /// <summary>Races won by more than <see cref="CareerRules.WideRaceLead"/> seconds.</summary>
    public static readonly SavedInt WideRaceWins = Count("statWideWins");

    /// <summary>Chases delivered without a single hit.</summary>
    public static readonly SavedInt CleanChases = Count("statCleanChases");

    /// <summary>Fragile cargo delivered without a scratch.</summary>
    public static readonly SavedInt PerfectFragile = Count("statPerfectFragile");

    /// <summary>Timed missions delivered with more than half the time left.</summary>
    public static readonly SavedInt QuickDeliveries = Count("statQuick");

    /// <summary>Deliveries that set a new best time.</summary>
    public static readonly SavedInt RecordsBroken = Count("statRecords");

    /// <summary>One bit per paint of the colour table a truck has worn.</summary>
    public static readonly SavedInt PaintsTried = new("statPaints", 0, 0, (1 << SavedKeys.PaintCount) - 1);

    /// <summary>One bit per mission kind delivered at least once.</summary>
    public static readonly SavedInt KindsDelivered = new("statKinds", 0, 0, (1 << 16) - 1);

    /// <summary>Whether the ghost of the best run rides along; on unless turned off.</summary>
    public static readonly SavedInt GhostShown = new("ghostShown", 1, 0, 1);

    /// <summary>Whether the achievement named <paramref name="key"/> was earned.</summary>
    public static SavedInt Achievement(string key) => new("achieved_" + key, 0, 0, 1);

    private static SavedInt Count(string key) => new(key, 0, 0, int.MaxValue);

    private static SavedFloat Amount(string key) => new(key, 0f, 0f, float.MaxValue);

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
