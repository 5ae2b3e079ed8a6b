namespace Hauler.Engine.Physics;

/// <summary>World axes along which a rigid body may not move or about which it may not turn.</summary>
[Flags]
public enum RigidBodyConstraints
{
    /// <summary>Free in every direction.</summary>
    None = 0,

    /// <summary>No motion along X.</summary>
    FreezePositionX = 1 << 0,

    /// <summary>No motion along Y.</summary>
    FreezePositionY = 1 << 1,

    /// <summary>No motion along Z.</summary>
    FreezePositionZ = 1 << 2,

    /// <summary>No turning about X.</summary>
    FreezeRotationX = 1 << 3,

    /// <summary>No turning about Y.</summary>
    FreezeRotationY = 1 << 4,

    /// <summary>No turning about Z.</summary>
    FreezeRotationZ = 1 << 5,

    /// <summary>No motion at all along any axis.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>No turning about any axis.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Held in place: neither motion nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
