using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Ads;

/// <summary>The analytics hooks of the mission flow; nothing is sent anywhere, the last level of each event is kept.</summary>
public static class AnalyticsManager
{
    public static int? LastStartLevel { get; private set; }

    public static int? LastDoneLevel { get; private set; }

    public static int? LastBoughtCar { get; private set; }

    public static void StartLevel(int a) => LastStartLevel = a;

    public static void DoneLevel(int a) => LastDoneLevel = a;

    public static void BuyCar(int a) => LastBoughtCar = a;

    [ProcessReset]
    private static void ResetStatics()
    {
        LastStartLevel = null;
        LastDoneLevel = null;
        LastBoughtCar = null;
    }
}
