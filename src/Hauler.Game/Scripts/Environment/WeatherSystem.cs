using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Environment;

/// <summary>The world's weather; the world set-up rolls it once per load.</summary>
public sealed class WeatherSystem : Component
{
    /// <summary>How many times the weather was rolled in this scene.</summary>
    public int Rolls { get; private set; }

    /// <summary>Chooses and applies the weather of this load.</summary>
    public void SetWeather() => Rolls++;
}
