using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Pausing the world: the sounds playing at that moment go silent (they keep running), and after a short
/// moment of world time the world slows to a crawl so the dialogs can still animate. Resuming undoes both at once.
/// </summary>
internal static class WorldPause
{
    /// <summary>Seconds of world time between the pause and the slow-down.</summary>
    public const float SlowDownDelay = 0.15f;

    /// <summary>The time scale of a paused world: slowed to a crawl, not stopped.</summary>
    public const float PausedTimeScale = 0.0001f;

    private const int WheelScheme = 1;

    /// <summary>The handle of no tween: nothing is pending.</summary>
    private static readonly TweenHandle NothingPending = default;

    private static TweenHandle PendingSlowDown
    {
        get => GameRun.Current.PendingSlowDown;
        set => GameRun.Current.PendingSlowDown = value;
    }

    public static void Pause(List<AudioSource> muted)
    {
        muted.Clear();
        foreach (var source in SceneObject.FindComponents<AudioSource>())
        {
            if (source.IsActiveAndEnabled && source.IsPlaying)
            {
                muted.Add(source);
                source.Mute = true;
            }
        }

        PendingSlowDown.Kill();
        PendingSlowDown = Tweens.CallAfter(SlowDownDelay, SlowDown);
        ShowSteeringWheel(false);
    }

    public static void Resume(List<AudioSource> muted)
    {
        ShowSteeringWheel(true);
        foreach (var source in muted)
        {
            if (!source.IsDestroyed)
            {
                source.Mute = false;
            }
        }

        // A resume inside the slow-down delay must not be overtaken by the pending slow-down.
        PendingSlowDown.Kill();
        PendingSlowDown = NothingPending;
        Clock.TimeScale = 1f;
    }

    private static void SlowDown()
    {
        PendingSlowDown = NothingPending;
        Clock.TimeScale = PausedTimeScale;
    }

    private static void ShowSteeringWheel(bool show)
    {
        if (GameSaver.CControls == WheelScheme && CarInputUI.mobileButtons?.steeringWheel is { } wheel)
        {
            wheel.SetActive(show);
        }
    }
}
