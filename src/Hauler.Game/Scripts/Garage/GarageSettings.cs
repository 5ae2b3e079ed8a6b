using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The garage tables, one entry per truck: truck names, prices, repair prices and the stat bars' base values;
/// then the upgrade shop's prices and descriptions, the paint colours and the paint price. The live instance registers itself when its object is
/// created, in the garage and in the world (for the paint colours).
/// </summary>
public sealed class GarageSettings : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static GarageSettings? garageSceneSettings
    {
        get => WorldSession.Current.GarageSettings;
        set => WorldSession.Current.GarageSettings = value;
    }
#pragma warning restore IDE1006

    /// <summary>The text id of each truck's name; the garage counts its trucks by these tables.</summary>
    public List<int> carNameIdList = [];

    /// <summary>The purchase price of each truck in T$.</summary>
    public List<int> carPriceList = [];

    /// <summary>The repair price of each truck per missing health point.</summary>
    public List<int> carRepairPriceList = [];

    /// <summary>The top speed of each truck without upgrades, in km/h.</summary>
    public List<float> carTopSpeedList = [];

    /// <summary>The stat bars' values of each truck without upgrades.</summary>
    public List<CarUpgrBar> carUpgrBarList = [];

    /// <summary>The descriptions and prices of the three levels, one entry per upgrade-shop page.</summary>
    public List<CStruct> cList = [];

    /// <summary>The paint colours, by colour number.</summary>
    public List<Color32> upgrColorList = [];

    /// <summary>The price of a new paint colour.</summary>
    public int colorPrice = 1000;

    /// <summary>The price of level <paramref name="level"/> (1 to 3) of upgrade page <paramref name="page"/>.</summary>
    public int LevelPrice(int page, int level)
    {
        var entry = cList[page];
        return level switch
        {
            1 => entry.uLevel1Price,
            2 => entry.uLevel2Price,
            _ => entry.uLevel3Price,
        };
    }

    protected override void OnCreated() => garageSceneSettings = this;
}
