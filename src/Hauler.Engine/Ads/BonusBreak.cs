using Hauler.Engine.Core;

namespace Hauler.Engine.Ads;

/// <summary>What a rewarded break shows, in the player's language.</summary>
/// <param name="Title">The heading over the break.</param>
/// <param name="Caption">The line under the picture: what turns in it, or a tip when nothing does.</param>
/// <param name="BonusIn">The words before the seconds left.</param>
/// <param name="SecondsUnit">The unit after the seconds left.</param>
/// <param name="Showpiece">Builds the model that turns in the picture (at its own origin); null for a break without one.</param>
public sealed record BonusBreak(string Title, string Caption, string BonusIn, string SecondsUnit, Func<SceneObject>? Showpiece = null);
