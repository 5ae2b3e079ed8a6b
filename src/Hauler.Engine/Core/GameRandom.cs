namespace Hauler.Engine.Core;

/// <summary>The current runtime's seeded random.</summary>
public static class GameRandom
{
    /// <summary>A whole number from min up to but not including max.</summary>
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    /// <summary>A number in 0..1, both included.</summary>
    public static float Value => Runtime.Current.Random.Value;
}
