namespace Hauler.Game.Scripts.Career;

/// <summary>The lines a run has to cross to count toward the achievements that ask for more than a delivery.</summary>
public static class CareerRules
{
    /// <summary>Seconds ahead of the nearest rival that make a race won widely.</summary>
    public const float WideRaceLead = 10f;

    /// <summary>The explosive charge, in percent, a steady delivery keeps above.</summary>
    public const int SteadyCharge = 90;

    /// <summary>The share of the time limit a quick delivery leaves on the clock.</summary>
    public const float QuickShare = 0.5f;

    /// <summary>
    /// Metres of driving kept in memory before they are written to the statistics between runs; each run's end
    /// writes them too, so a save comes only every few minutes of driving, as the truck's own fuel and health do.
    /// </summary>
    public const float OdometerFlushMetres = 2000f;

    /// <summary>A move of the truck longer than this in one frame is a placement, not driving.</summary>
    public const float LongestFrameMove = 20f;
}
