namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// How a completed delivery's pay came from its offer: the share of the cargo condition (or of the explosive
/// charge) left, and the doubling video once watched.
/// </summary>
/// <param name="Offer">The offered reward.</param>
/// <param name="TruckBonus">The part of the offer the player's truck added.</param>
/// <param name="Condition">The cargo condition or charge in percent, for the kinds whose pay depends on it.</param>
/// <param name="Explosive">The condition is the explosive charge.</param>
/// <param name="Payment">What the delivery paid.</param>
/// <param name="Doubled">The doubling video paid the payment once more.</param>
public sealed record MissionPayout(int Offer, int TruckBonus, int? Condition, bool Explosive, int Payment, bool Doubled = false)
{
    /// <summary>Everything the delivery paid, the doubling included.</summary>
    public int Total => Doubled ? 2 * Payment : Payment;
}
