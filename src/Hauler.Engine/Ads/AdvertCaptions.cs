namespace Hauler.Engine.Ads;

/// <summary>The texts the simulated advert screen shows, in the player's language.</summary>
/// <param name="Title">The heading over the advert.</param>
/// <param name="RewardIn">The words before the seconds left of a rewarded video.</param>
/// <param name="SecondsUnit">The unit after the seconds left.</param>
public sealed record AdvertCaptions(string Title, string RewardIn, string SecondsUnit);
