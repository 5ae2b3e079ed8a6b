/*
 * Holds the trim colours in one place so that the truck models match. A model assigns one to the
 * mesh builder's Color before drawing the shapes that wear it.
 */
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>The fixed colours of truck trim, glass and lamps (paint comes from the material).</summary>
internal static class TruckColours
{
    public static readonly Color Dark = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Steel = new(0.36f, 0.37f, 0.39f);
    public static readonly Color Chrome = new(0.82f, 0.84f, 0.86f);
    public static readonly Color Glass = new(0.16f, 0.22f, 0.3f);
    public static readonly Color Headlamp = new(1f, 0.97f, 0.84f);
    public static readonly Color Amber = new(1f, 0.62f, 0.1f);
    /// <summary>
    /// Far darker than BrakeGlow, 0.42 red against 1, so the trailer's lamp housings look unlit.
    /// </summary>
    public static readonly Color TailLamp = new(0.42f, 0.05f, 0.05f);
    public static readonly Color BrakeGlow = new(1f, 0.12f, 0.08f);
    public static readonly Color ReverseGlow = new(1f, 1f, 0.94f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Wood = new(0.62f, 0.45f, 0.26f);
    public static readonly Color Strap = new(0.9f, 0.66f, 0.08f);
}
