/*
 * Waits until the day cycle and the weather system exist and a ChangeDay call is pending, then
 * cancels that call and, once only, runs the steps itself.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Showcase;

/// <summary>Steps the day cycle straight to an hour once it runs, and brings the rain if asked.</summary>
public sealed class StreetMoment : Component
{
    public int step = DayNightCycle.DayStep;
    public bool rain;

    private bool done;

    protected override void OnFrame()
    {
        if (done || SceneObject.FindComponent<DayNightCycle>() is not { } cycle || SceneObject.FindComponent<WeatherSystem>() is not { } weather
            || !cycle.IsCallPending(nameof(DayNightCycle.ChangeDay)))
        {
            return;
        }

        done = true;
        cycle.CancelCall(nameof(DayNightCycle.ChangeDay));
        // The step must be a value that ChangeDay reaches, as nothing else ends this loop.
        while (DayNightCycle.cStep != step)
        {
            cycle.ChangeDay();
        }

        if (rain)
        {
            // Only rainy entries are left for SetWeather to work with.
            weather.weatherList.RemoveAll(static w => !w.rain);
            weather.SetWeather();
        }
    }
}
