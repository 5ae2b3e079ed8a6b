/*
 * Opening the page fills the sliders from the current levels, and each slider move then runs a
 * handler that rounds the value, stores it, applies it, redraws the labels through Show and clicks
 * last. Only the music level is held here; the other settings are read back from DesktopSettings
 * at each redraw. UISettings keeps its own working copy of the music level, so both pages must be
 * told of a change.
 */
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The sound page: the music, master and sound-effects volumes in steps of 10 %, each stored and applied at once and
/// heard in a test click, and muting while the window is in the background. The music level is the first page's
/// too: the page starts from the level shown there and hands its own back, so the two never disagree.
/// </summary>
public sealed class SoundPage : Component
{
    private const int MaxMusic = 10;
    private static readonly NumberTexts Percent = new(0, 100, "%");

    public UiSlider? sliderMusic;
    public UiSlider? sliderMaster;
    public UiSlider? sliderEffects;
    public UiLabel? musicText;
    public UiLabel? masterText;
    public UiLabel? effectsText;
    public UiButton? btnMuteUnfocused;
    public UiLabel? muteUnfocusedText;

    /// <summary>
    /// Guards against attaching twice when the page is enabled again; a doubled mute handler would
    /// flip the setting and flip it straight back.
    /// </summary>
    private bool handlersAttached;
    private int music;

    protected override void OnEnabled()
    {
        if (!handlersAttached)
        {
            Required(sliderMusic, nameof(sliderMusic)).AddValueChanged(SetMusic);
            Required(sliderMaster, nameof(sliderMaster)).AddValueChanged(value => SetVolume(value, master: true));
            Required(sliderEffects, nameof(sliderEffects)).AddValueChanged(value => SetVolume(value, master: false));
            Required(btnMuteUnfocused, nameof(btnMuteUnfocused)).AddClick(() =>
            {
                ClickSound.Click();
                DesktopSettings.MuteUnfocused = !DesktopSettings.MuteUnfocused;
                DesktopWatch.Ensure();
                Show();
            });
            handlersAttached = true;
        }

        // The first page's level wins because it may hold a step not yet saved; the stored one
        // serves only when there is no such page.
        music = FirstPage()?.Music ?? GameSaver.CMusic;
        // Set without notifying, or opening the page would run SetMusic, storing and clicking.
        Required(sliderMusic, nameof(sliderMusic)).SetValueWithoutNotify(music);
        Required(sliderMaster, nameof(sliderMaster)).SetValueWithoutNotify(DesktopSettings.MasterVolume);
        Required(sliderEffects, nameof(sliderEffects)).SetValueWithoutNotify(DesktopSettings.EffectsVolume);
        Show();
    }

    private static UISettings? FirstPage() => SceneObject.FindComponent<UISettings>(includeInactive: true);

    private void SetMusic(float value)
    {
        // A slider at 7.4 gives 7, shown as 70%.
        music = Math.Clamp((int)MathF.Round(value), 0, MaxMusic);
        GameSaver.CMusic = music;
        SceneObject.FindComponent<MusicMenu>(includeInactive: true)?.RefreshVolume();
        // Without this, UISettings.SaveSettings would later write its older level over the one
        // stored here.
        FirstPage()?.TakeMusic(music);
        Show();
        ClickSound.Click();
    }

    private void SetVolume(float value, bool master)
    {
        var tenths = (int)MathF.Round(value);
        if (master)
        {
            DesktopSettings.MasterVolume = tenths;
        }
        else
        {
            DesktopSettings.EffectsVolume = tenths;
        }

        // Applied before the click, so the click is heard at the new level.
        DesktopSettings.ApplySound();
        Show();
        ClickSound.Click();
    }

    private void Show()
    {
        Required(musicText, nameof(musicText)).Text = Percent.Of(music * 10);
        Required(masterText, nameof(masterText)).Text = Percent.Of(DesktopSettings.MasterVolume * 10);
        Required(effectsText, nameof(effectsText)).Text = Percent.Of(DesktopSettings.EffectsVolume * 10);
        Required(muteUnfocusedText, nameof(muteUnfocusedText)).Text = DisplayPage.OnOff(DesktopSettings.MuteUnfocused);
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"SoundPage on '{Name}': {field} is not set.");
}
