using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>The pursuit registry: whether a pursuit is on in this world, and the level that only ever rises.</summary>
public static class Chase
{
    /// <summary>The most stars the pursuit display holds.</summary>
    public const int MostStars = 5;

    private static int chaseLevel;

    /// <summary>A pursuit is on in the current world scene; every scene load clears it.</summary>
    public static bool Chasing { get; set; }

    /// <summary>The pursuit level, 0 to 5; it lives for the whole run of the game.</summary>
    public static int ChaseLevel => chaseLevel;

    /// <summary>The stars the pursuit display was last asked to show.</summary>
    public static int ShownStars { get; private set; }

    /// <summary>A chase mission starts: its level shows as stars, capped at five; the pursuit itself is taken up by the police cars.</summary>
    public static void SetChase(int level) => ShownStars = Math.Min(level, MostStars);

    [ProcessReset]
    private static void ResetStatics()
    {
        chaseLevel = 0;
        Chasing = false;
        ShownStars = 0;
    }
}
