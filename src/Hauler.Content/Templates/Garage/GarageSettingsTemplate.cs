using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Content.Templates.Garage;

/// <summary>
/// The garage tables, for the garage and for the world's paint: each truck's name, price, repair price and top speed from the
/// truck table, stat bars from its figures, the upgrade prices and the paint colours (colour <c>i</c> is truck
/// <c>i</c>'s own paint, then extra colours).
/// </summary>
public static class GarageSettingsTemplate
{
    public const string Name = "GarageSettings";

    /// <summary>The prices of levels 1, 2 and 3 of upgrade kinds 0 to 4.</summary>
    private static readonly int[,] LevelPrices =
    {
        { 600, 1500, 3200 },
        { 700, 1700, 3600 },
        { 500, 1200, 2600 },
        { 900, 2000, 4000 },
        { 800, 1800, 3800 },
    };

    /// <summary>Paint colours beyond the trucks' own.</summary>
    private static readonly Color32[] ExtraColours =
    [
        new(236, 236, 232), new(24, 26, 30), new(200, 40, 44), new(34, 120, 210),
        new(40, 150, 80), new(250, 196, 30), new(120, 60, 160), new(250, 110, 30),
    ];

    /// <summary>The lowest and the highest value of a stat bar without upgrades; upgrades add up to 0.3.</summary>
    private const float LowBar = 0.15f;
    private const float HighBar = 0.65f;

    /// <summary>How many paint colours there are: each truck's own, then the extra ones.</summary>
    public static int PaintColourCount => TruckTuningTable.LoadShipped().Trucks.Count + ExtraColours.Length;

    /// <summary>The template of the settings holder.</summary>
    public static Template Create() => new(Name, Build);

    /// <summary>A settings holder with every table filled.</summary>
    public static SceneObject Build()
    {
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        var holder = new SceneObject(Name);
        holder.AddComponent<GarageSettings>(s =>
        {
            foreach (var truck in trucks)
            {
                s.carNameIdList.Add(truck.NameId);
                s.carPriceList.Add(truck.Price);
                s.carRepairPriceList.Add(truck.RepairPrice);
                s.carTopSpeedList.Add(truck.MaxSpeed);
            }

            s.carUpgrBarList = Bars(trucks);
            s.cList = Pages();
            s.upgrColorList = Colours(trucks);
            s.colorPrice = 1000;
        });
        return holder;
    }

    private static List<CStruct> Pages()
    {
        var pages = new List<CStruct>();
        for (var kind = 0; kind < 5; kind++)
        {
            pages.Add(new CStruct
            {
                uLevel1DescrId = TextIds.UpgradeLevelDescription(kind, 1),
                uLevel2DescrId = TextIds.UpgradeLevelDescription(kind, 2),
                uLevel3DescrId = TextIds.UpgradeLevelDescription(kind, 3),
                uLevel1Price = LevelPrices[kind, 0],
                uLevel2Price = LevelPrices[kind, 1],
                uLevel3Price = LevelPrices[kind, 2],
            });
        }

        // The paint page refreshes the level labels before it hides them.
        pages.Add(new CStruct());
        return pages;
    }

    private static List<Color32> Colours(IReadOnlyList<TruckTuning> trucks)
    {
        var colours = new List<Color32>();
        foreach (var truck in trucks)
        {
            var paint = truck.Paint;
            colours.Add(new Color32(Color.ToByte(paint.R), Color.ToByte(paint.G), Color.ToByte(paint.B)));
        }

        colours.AddRange(ExtraColours);
        return colours;
    }

    /// <summary>Speed, torque and steering from each truck's figures; armour grows and economy falls with its mass.</summary>
    private static List<CarUpgrBar> Bars(IReadOnlyList<TruckTuning> trucks)
    {
        var bars = new List<CarUpgrBar>();
        foreach (var truck in trucks)
        {
            bars.Add(new CarUpgrBar
            {
                uPB1 = Share(trucks, truck, static t => t.MaxSpeed),
                uPB2 = Share(trucks, truck, static t => t.MaxEngineTorque),
                uPB3 = Share(trucks, truck, static t => t.SteeringAngle),
                uPB4 = Share(trucks, truck, static t => t.Mass),
                uPB5 = Share(trucks, truck, static t => -t.Mass),
            });
        }

        return bars;
    }

    private static float Share(IReadOnlyList<TruckTuning> trucks, TruckTuning truck, Func<TruckTuning, float> figure)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var other in trucks)
        {
            low = MathF.Min(low, figure(other));
            high = MathF.Max(high, figure(other));
        }

        var share = high > low ? (figure(truck) - low) / (high - low) : 0.5f;
        return LowBar + ((HighBar - LowBar) * share);
    }
}
