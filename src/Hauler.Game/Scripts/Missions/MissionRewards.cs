namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// The offer, the time limit and the payment of a delivery, in 32-bit arithmetic: the offer grows with the
/// distance and the kind's multiplier, and each step up the truck list adds a tenth of the base offer.
/// </summary>
public static class MissionRewards
{
    /// <summary>The cargo list a kind loads (0 timed crates, 1 fragile, 2 timed fragile), or -1 for a race or a number outside the kinds, which load none.</summary>
    public static int CargoTypeOf(MissionBase.MissionType kind) => MissionKinds.Find(kind)?.LoadedCargo ?? -1;

    /// <summary>The offered reward for a destination <paramref name="distance"/> away with the truck at <paramref name="truckIndex"/>.</summary>
    public static int Offer(float multiplier, float distance, int truckIndex) => BaseOffer(multiplier, distance) + TruckBonus(multiplier, distance, truckIndex);

    /// <summary>The part of <see cref="Offer"/> the truck at <paramref name="truckIndex"/> adds: a tenth of the base offer a step up the truck list.</summary>
    public static int TruckBonus(float multiplier, float distance, int truckIndex) => truckIndex * (BaseOffer(multiplier, distance) / 10);

    private static int BaseOffer(float multiplier, float distance) => (int)MathF.Floor(multiplier * distance);

    /// <summary>The time limit, in whole seconds, that a destination <paramref name="distance"/> away allows.</summary>
    public static int TimeLimit(float distance) => (int)MathF.Floor(distance * 0.5f);

    /// <summary>What a completed mission pays: the share of the cargo condition (or charge) left, truncated toward zero.</summary>
    public static int Payment(int cargoHealth, int offer) => (int)(cargoHealth / 100f * offer);
}
