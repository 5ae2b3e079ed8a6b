using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// Lives through every scene: silences the sound while the window is in the background and pauses the world when
/// the window loses the focus (each when the player wants it), and keeps the stored screen mode in line when the player switches it with the window's own keys.
/// </summary>
public sealed class DesktopWatch : Component
{
    public const string ObjectName = "DesktopSettings";

    /// <summary>Mute while the window does not have the focus.</summary>
    public bool muteUnfocused = true;

    /// <summary>Pause the world when the window loses the focus.</summary>
    public bool pauseUnfocused = true;

    private bool? fullscreenSeen;
    private bool focusSeen = true;

    /// <summary>The running watch, made (with its frame-rate corner) when there is none yet; it takes the stored settings.</summary>
    public static DesktopWatch Ensure()
    {
        var watch = SceneObject.FindComponent<DesktopWatch>(includeInactive: true);
        if (watch is null)
        {
            var holder = new SceneObject(ObjectName);
            holder.KeepAcrossSceneLoads();
            watch = holder.AddComponent<DesktopWatch>();
            holder.AddComponent<FrameRateCorner>();
        }

        watch.Refresh();
        return watch;
    }

    /// <summary>Takes the stored choices of muting, pausing and of the frame-rate corner.</summary>
    public void Refresh()
    {
        muteUnfocused = DesktopSettings.MuteUnfocused;
        pauseUnfocused = DesktopSettings.PauseUnfocused;
        GetComponent<FrameRateCorner>()?.Show(DesktopSettings.ShowFrameRate);
    }

    protected override void OnFrame()
    {
        var display = SceneObject.Runtime.Display;
        var audio = SceneObject.Runtime.GetSystem<AudioSystem>();
        var focused = display.HasFocus;
        if (focusSeen && !focused && pauseUnfocused)
        {
            FocusPause.FocusLost(SceneObject.Runtime);
        }

        focusSeen = focused;
        var muted = muteUnfocused && !focused;
        if (audio.Muted != muted)
        {
            audio.Muted = muted;
        }

        var fullscreen = display.Fullscreen;
        if (fullscreenSeen is { } seen && seen != fullscreen)
        {
            DesktopSettings.Fullscreen = fullscreen;
        }

        fullscreenSeen = fullscreen;
    }
}
