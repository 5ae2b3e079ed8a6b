namespace Hauler.Game.Scripts.Missions;

/// <summary>The colours a mission kind's badge is tinted with.</summary>
public enum BadgeTint
{
    /// <summary>The interface's orange, for the clock and the race.</summary>
    Accent = 0,

    /// <summary>Pale blue, for breakable cargo.</summary>
    Glass = 1,

    /// <summary>Red, for explosives.</summary>
    Danger = 2,

    /// <summary>Police blue, for chases.</summary>
    Police = 3,
}
