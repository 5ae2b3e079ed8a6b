using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>The click nearly every button plays first; one instance lives for the whole run.</summary>
public sealed class ClickSound : Component
{
    public const string TemplateName = "ClickSound";

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static ClickSound? clickSound
    {
        get => GameRun.Current.ClickSound;
        set => GameRun.Current.ClickSound = value;
    }

    public static bool init
    {
        get => GameRun.Current.ClickSoundMade;
        set => GameRun.Current.ClickSoundMade = value;
    }
#pragma warning restore IDE1006

    public AudioClip? clickAudioClip;

    private readonly List<AudioSource> playing = [];

    /// <summary>Plays the click once on a temporary source; the first call of the run creates the instance.</summary>
    public static void Click()
    {
        if (!init)
        {
            var copy = Runtime.Current.Resources.Load<Template>(TemplateName).Instantiate();
            clickSound = copy.GetComponent<ClickSound>();
            copy.KeepAcrossSceneLoads();
            init = true;
        }

        clickSound?.PlayOnce();
    }

    /// <summary>Gives <paramref name="button"/> a handler that plays the click first.</summary>
    public static void OnClick(UiButton? button, Action handler) => button?.AddClick(() =>
    {
        Click();
        handler();
    });

    protected override void OnFrame()
    {
        // A temporary source goes once its click has played.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].IsPlaying)
            {
                playing[i].SceneObject.Destroy();
                playing.RemoveAt(i);
            }
        }
    }

    private void PlayOnce()
    {
        if (clickAudioClip is null)
        {
            return;
        }

        var holder = new SceneObject("Click", SceneObject);
        var clip = clickAudioClip;
        playing.Add(holder.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.PlayOnEnable = true;
        }));
    }
}
