namespace Hauler.Game.Scripts.Environment;

/// <summary>One weather the world can start in: the sun's strength under it and whether it rains.</summary>
public struct WeatherStruct
{
    /// <summary>What the designers call it.</summary>
    public string name;

    /// <summary>The sun's intensity while it holds.</summary>
    public float lightIntensity;

    /// <summary>True when it rains.</summary>
    public bool rain;
}
