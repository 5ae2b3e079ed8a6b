using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// The analytics hooks of the game: each event is written as one line to the game's own log (the log file in
/// the state folder) and nothing is sent anywhere; the last argument of each event is kept for the tests.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>The start of every analytics line in the log.</summary>
    public const string LinePrefix = "Analytics: ";

    public static int? LastStartLevel
    {
        get => GameRun.Current.LastStartLevel;
        private set => GameRun.Current.LastStartLevel = value;
    }

    public static int? LastDoneLevel
    {
        get => GameRun.Current.LastDoneLevel;
        private set => GameRun.Current.LastDoneLevel = value;
    }

    public static int? LastDiscardLevel
    {
        get => GameRun.Current.LastDiscardLevel;
        private set => GameRun.Current.LastDiscardLevel = value;
    }

    public static int? LastBoughtCar
    {
        get => GameRun.Current.LastBoughtCar;
        private set => GameRun.Current.LastBoughtCar = value;
    }

    public static void StartLevel(int a) => LastStartLevel = Record(nameof(StartLevel), a);

    public static void DiscardLevel(int a) => LastDiscardLevel = Record(nameof(DiscardLevel), a);

    public static void DoneLevel(int a) => LastDoneLevel = Record(nameof(DoneLevel), a);

    public static void BuyCar(int a) => LastBoughtCar = Record(nameof(BuyCar), a);

    private static int Record(string hook, int a)
    {
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"{LinePrefix}{hook} {a}"));
        return a;
    }
}
