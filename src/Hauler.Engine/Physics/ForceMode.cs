namespace Hauler.Engine.Physics;

/// <summary>How a force added to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step (mass matters).</summary>
    Force = 0,

    /// <summary>An acceleration in metres per second squared over the next physics step (mass ignored).</summary>
    Acceleration = 1,

    /// <summary>An impulse in newton seconds, applied at once (mass matters).</summary>
    Impulse = 2,

    /// <summary>A change of velocity in metres per second, applied at once (mass ignored).</summary>
    VelocityChange = 3,
}
