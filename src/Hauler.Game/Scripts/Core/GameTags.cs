namespace Hauler.Game.Scripts.Core;

/// <summary>The tags the game's objects carry, by which the parts that look for the truck, traffic and rivals know them.</summary>
public static class GameTags
{
    /// <summary>The player's truck and its trailer (their root objects).</summary>
    public const string Player = "Player";

    /// <summary>The colliders of the truck's and the trailer's bodies.</summary>
    public const string TruckBody = "TruckBody";

    /// <summary>Traffic and police cars.</summary>
    public const string Traffic = "CarAI";

    /// <summary>A rival truck in a race.</summary>
    public const string RaceTruck = "RaceTruck";
}
