namespace Hauler.Engine.Physics;

/// <summary>A Jitter2 shape that belongs to one of the engine's colliders.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
