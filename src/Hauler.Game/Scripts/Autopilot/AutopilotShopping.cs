using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// The autopilot's spending rule, the same in the world (to decide on a trip to the garage) and in the garage:
/// the next truck as soon as it is affordable, a repair of a truck below half health, and an upgrade of the
/// driven truck when half the next truck's price is left over afterwards.
/// </summary>
public static class AutopilotShopping
{
    /// <summary>Health in percent below which the driven truck is repaired.</summary>
    public const int RepairBelow = 50;

    public static AutopilotPurchase Next(GarageSettings settings)
    {
        var money = Wallet.Current.Money;
        var nextTruck = NextTruck(settings.carPriceList.Count);
        var nextPrice = nextTruck < settings.carPriceList.Count ? settings.carPriceList[nextTruck] : 0;
        if (nextTruck < settings.carPriceList.Count && money >= nextPrice)
        {
            return new AutopilotPurchase(AutopilotPurchase.Kind.Truck, nextTruck, 0, 0);
        }

        var driven = GameSaver.PlayerCCar;
        var health = GameSaver.LoadCHP(driven);
        if (health < RepairBelow && driven < settings.carRepairPriceList.Count && money >= settings.carRepairPriceList[driven] * (100 - health))
        {
            return new AutopilotPurchase(AutopilotPurchase.Kind.Repair, driven, 0, 0);
        }

        for (var page = 0; page <= CarUpgrades.Steering && page < settings.cList.Count; page++)
        {
            var level = GameSaver.GetCU(driven, page) + 1;
            if (level <= 3 && money - settings.LevelPrice(page, level) >= nextPrice * 0.5f)
            {
                return new AutopilotPurchase(AutopilotPurchase.Kind.Upgrade, driven, page, level);
            }
        }

        return AutopilotPurchase.Nothing;
    }

    /// <summary>The first truck not owned, or <paramref name="count"/> when all are.</summary>
    public static int NextTruck(int count)
    {
        for (var truck = 0; truck < count; truck++)
        {
            if (!GameSaver.GetPlayerCars(truck))
            {
                return truck;
            }
        }

        return count;
    }
}
