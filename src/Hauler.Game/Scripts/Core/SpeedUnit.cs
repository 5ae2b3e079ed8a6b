namespace Hauler.Game.Scripts.Core;

/// <summary>How speeds and distances are shown to the player.</summary>
public enum SpeedUnit
{
    /// <summary>Kilometres an hour, metres and kilometres.</summary>
    Metric = 0,

    /// <summary>Miles an hour, yards and miles.</summary>
    Imperial = 1,
}
