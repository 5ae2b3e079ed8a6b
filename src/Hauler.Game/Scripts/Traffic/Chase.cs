using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>The pursuit registry: whether a pursuit is on in this world, and the level that only ever rises.</summary>
public static class Chase
{
    private static int chaseLevel;

    /// <summary>A pursuit is on in the current world scene; every scene load clears it.</summary>
    public static bool Chasing { get; set; }

    /// <summary>The pursuit level, 0 to 5; it lives for the whole run of the game.</summary>
    public static int ChaseLevel => chaseLevel;

    [ProcessReset]
    private static void ResetStatics()
    {
        chaseLevel = 0;
        Chasing = false;
    }
}
