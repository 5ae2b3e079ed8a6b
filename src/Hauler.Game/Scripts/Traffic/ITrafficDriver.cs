namespace Hauler.Game.Scripts.Traffic;

/// <summary>
/// The component that drives a car as city traffic. A police car taking up a pursuit keeps its speed, ends its
/// pending calls and removes it.
/// </summary>
public interface ITrafficDriver
{
    /// <summary>The car's speed at this moment, in metres per second.</summary>
    float CurrentSpeed { get; }
}
