using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Benchmarks;

/// <summary>
/// The heaviest weather the world can be played in: only the rainy entry left to choose when a world loads, and
/// once it stands, night: the cycle stepped down to its darkest step and running on from there where the level
/// runs it, else the night lights switched on.
/// </summary>
internal static class PlayWeather
{
    /// <summary>Steps from full day to deepest night and a few more, so a broken cycle cannot hold the run.</summary>
    private const int MostSteps = 2 * (DayNightCycle.DayStep + 2);

    /// <summary>Leaves only rain among the weathers the world is about to choose from.</summary>
    public static void RainOnly()
    {
        if (SceneObject.FindComponent<WeatherSystem>() is { } weather)
        {
            weather.weatherList.RemoveAll(entry => !entry.rain);
        }
    }

    /// <summary>Night in the world that has just had its first frame.</summary>
    public static void Night()
    {
        if (SceneObject.FindComponent<DayNightCycle>() is not { } cycle)
        {
            return;
        }

        if (GameSaver.CShadows >= DayNightCycle.LowestQuality)
        {
            for (var step = 0; step < MostSteps && DayNightCycle.cStep > 0; step++)
            {
                cycle.ChangeDay();
            }
        }

        cycle.SetLights(true);
    }
}
