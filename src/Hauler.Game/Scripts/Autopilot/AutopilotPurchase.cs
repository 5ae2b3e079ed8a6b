namespace Hauler.Game.Scripts.Autopilot;

/// <summary>What the autopilot buys next in the garage: a truck, an upgrade of the driven truck, a repair, or nothing.</summary>
public readonly record struct AutopilotPurchase(AutopilotPurchase.Kind What, int Truck, int Page, int Level)
{
    public enum Kind
    {
        Nothing,
        Truck,
        Upgrade,
        Repair,
    }

    public static AutopilotPurchase Nothing => default;
}
