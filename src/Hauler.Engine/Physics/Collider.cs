using Hauler.Engine.Core;

namespace Hauler.Engine.Physics;

/// <summary>A collision shape on a scene object; static unless a rigid body sits on it or an ancestor.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger detects overlap and raises trigger hooks without pushing anything.</summary>
    public bool IsTrigger { get; set; }
}
