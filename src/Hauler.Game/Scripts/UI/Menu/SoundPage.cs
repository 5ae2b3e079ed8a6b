/*
 * Edits the two volumes and the mute switch, all held in DesktopSettings. Opening the page copies
 * the stored volumes into the sliders silently; moving a slider goes through SetVolume, which
 * stores, applies, relabels and then plays the test click. The volumes are kept in tenths and
 * shown as percentages.
 */
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The sound page: the master and sound-effects volumes in steps of 10 %, each applied at once and heard in a
/// test click, and muting while the window is in the background. (The music volume stays on the first page.)
/// </summary>
public sealed class SoundPage : Component
{
    private static readonly NumberTexts Percent = new(0, 100, "%");

    public UiSlider? sliderMaster;
    public UiSlider? sliderEffects;
    public UiLabel? masterText;
    public UiLabel? effectsText;
    public UiButton? btnMuteUnfocused;
    public UiLabel? muteUnfocusedText;

    private bool handlersAttached;

    protected override void OnEnabled()
    {
        // Attached once, or each slider move would run SetVolume again for every earlier opening.
        if (!handlersAttached)
        {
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

        // With a notification, merely opening the page could run SetVolume and sound its test
        // click.
        Required(sliderMaster, nameof(sliderMaster)).SetValueWithoutNotify(DesktopSettings.MasterVolume);
        Required(sliderEffects, nameof(sliderEffects)).SetValueWithoutNotify(DesktopSettings.EffectsVolume);
        Show();
    }

    private void SetVolume(float value, bool master)
    {
        // The slider gives a float, and the nearest whole tenth is kept: 6.8 becomes 7 and is
        // shown as 70%.
        var tenths = (int)MathF.Round(value);
        if (master)
        {
            DesktopSettings.MasterVolume = tenths;
        }
        else
        {
            DesktopSettings.EffectsVolume = tenths;
        }

        DesktopSettings.ApplySound();
        Show();
        // Comes after ApplySound, so that the click is heard at the new volume.
        ClickSound.Click();
    }

    private void Show()
    {
        // Read from the settings, not the slider, so the label matches what was stored.
        Required(masterText, nameof(masterText)).Text = Percent.Of(DesktopSettings.MasterVolume * 10);
        Required(effectsText, nameof(effectsText)).Text = Percent.Of(DesktopSettings.EffectsVolume * 10);
        Required(muteUnfocusedText, nameof(muteUnfocusedText)).Text = DisplayPage.OnOff(DesktopSettings.MuteUnfocused);
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"SoundPage on '{Name}': {field} is not set.");
}
