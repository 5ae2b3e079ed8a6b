using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>The start of one rival's race path under a race mission; the rival waits on it until the race starts.</summary>
public sealed class WPRace : Component
{
    /// <summary>True once the race has released the rival on this path.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Releases the rival on this path.</summary>
    public void SetRaceCar() => IsReleased = true;
}
