namespace Hauler.Engine.Vehicles;

/// <summary>Which wheels the engine turns.</summary>
public enum DriveWheels
{
    /// <summary>The rear wheels.</summary>
    Rear = 0,

    /// <summary>The front wheels.</summary>
    Front = 1,

    /// <summary>Every wheel.</summary>
    All = 2,
}
