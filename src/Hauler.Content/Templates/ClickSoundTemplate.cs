/*
 * Creates an object with a ClickSound component on each build, while every build shares one clip
 * mixed from a short tone and a noise tick.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates;

/// <summary>The "ClickSound" template: the click every button plays, synthesised once.</summary>
public static class ClickSoundTemplate
{
    /// <summary>
    /// Lazy puts off the synthesis until the first build reads Value, then returns the same clip.
    /// </summary>
    private static readonly Lazy<AudioClip> Clip = new(() => ClipSynth.Mix(
        "click",
        ClipSynth.Tone("click tone", 1760f, 0.045f, Waveform.Sine, 0.45f, Envelope.Pluck),
        ClipSynth.Noise("click tick", 0.012f, 0.25f, smoothing: 0.3f, envelope: Envelope.Pluck)));

    public static Template Create() => new(ClickSound.TemplateName, static () =>
    {
        var root = new SceneObject(ClickSound.TemplateName);
        root.AddComponent<ClickSound>(c => c.clickAudioClip = Clip.Value);
        return root;
    });
}
