using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>The drop-off zone of a mission, on a child of the mission object.</summary>
public sealed class DestinationPoint : Component
{
    /// <summary>True while the destination does not accept arrivals.</summary>
    public bool activeM;
}
