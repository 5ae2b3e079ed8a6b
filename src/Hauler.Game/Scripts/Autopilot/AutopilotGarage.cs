using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// The garage as the autopilot uses it: the button that brings the next purchase about (browsing to the truck,
/// buying it, opening the upgrade shop and its page, buying the level, repairing), and else the drive button.
/// </summary>
public static class AutopilotGarage
{
    /// <summary>The button to press on the garage's main screen or in its upgrade shop, or null to wait.</summary>
    public static UiButton? NextButton(UIGarage garage, UpgradeShop? shop)
    {
        if (GarageSettings.garageSceneSettings is not { } settings)
        {
            return null;
        }

        var purchase = AutopilotShopping.Next(settings);
        if (garage.panelUpgr is { ActiveSelf: true })
        {
            return InShop(garage, shop, purchase);
        }

        var shown = garage.CCar;
        switch (purchase.What)
        {
            case AutopilotPurchase.Kind.Truck:
                return shown == purchase.Truck ? garage.btnBuy : Browse(garage, purchase.Truck);
            case AutopilotPurchase.Kind.Repair:
                return shown == purchase.Truck ? garage.btnRepair : Browse(garage, purchase.Truck);
            case AutopilotPurchase.Kind.Upgrade:
                return shown == purchase.Truck ? garage.btnUpgr : Browse(garage, purchase.Truck);
            default:
                var driven = GameSaver.PlayerCCar;
                return shown == driven ? garage.btnPlay : Browse(garage, driven);
        }
    }

    private static UiButton? InShop(UIGarage garage, UpgradeShop? shop, AutopilotPurchase purchase)
    {
        if (shop is null || purchase.What != AutopilotPurchase.Kind.Upgrade || UpgradeShop.cCar != purchase.Truck)
        {
            return garage.btnB;
        }

        if (UpgradeShop.cU != purchase.Page)
        {
            return shop.btnR;
        }

        return purchase.Level switch
        {
            1 => shop.btnU1,
            2 => shop.btnU2,
            _ => shop.btnU3,
        };
    }

    /// <summary>The arrow that reaches the truck in fewer steps.</summary>
    private static UiButton? Browse(UIGarage garage, int truck)
    {
        var count = Math.Max(1, garage.carList.Count);
        var forward = ((truck - garage.CCar) % count + count) % count;
        return forward <= count - forward ? garage.btnR : garage.btnL;
    }

    /// <summary>The garage's screen and shop in the scene, or nulls while it is not there.</summary>
    public static (UIGarage? Garage, UpgradeShop? Shop) Find() =>
        (SceneObject.FindComponent<UIGarage>(), SceneObject.FindComponent<UpgradeShop>(includeInactive: true));
}
