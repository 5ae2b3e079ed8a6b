/*
 * Checks how the volumes set on AudioSystem combine, by playing one effect and one music source
 * and reading the levels that arrive at the backend. The master and scene volumes and the mute
 * switch act on the backend's output, while the effects volume acts on the single voices and
 * passes music by.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Audio;

public sealed class MixerVolumeTests
{
    private readonly HeadlessHost host = HeadlessHost.Create(0.1f);

    /// <summary>
    /// The output is master × scene volume, or 0 when muted; the effect's voice is 0.5 × effects,
    /// so 0.3 gives 0.15. Muting leaves the voices as they are.
    /// </summary>
    [Theory]
    // master, effects, scene volume, muted -> output, an effect's voice, the music's voice
    [InlineData(1f, 1f, 1f, false, 1f, 0.5f, 0.8f)]
    [InlineData(0.5f, 0.3f, 1f, false, 0.5f, 0.15f, 0.8f)]
    [InlineData(0.7f, 0f, 0f, false, 0f, 0f, 0.8f)]
    [InlineData(0.7f, 1f, 1f, true, 0f, 0.5f, 0.8f)]
    public void The_master_volume_scales_the_output_and_the_effects_volume_every_source_but_music(
        float master, float effects, float sceneVolume, bool muted, float output, float effectVoice, float musicVoice)
    {
        var effect = Source("effect", 0.5f, music: false);
        var music = Source("music", 0.8f, music: true);
        effect.Play();
        music.Play();
        host.Step();

        // The settings change only after both voices have started, so the step below has to carry
        // them to voices already sounding.
        var audio = host.Runtime.GetSystem<AudioSystem>();
        audio.MasterVolume = master;
        audio.EffectsVolume = effects;
        audio.Volume = sceneVolume;
        audio.Muted = muted;
        host.Step();

        Assert.Equal(output, host.Audio.MasterVolume, 4);
        Assert.Equal(effectVoice, Voice(effect), 4);
        Assert.Equal(musicVoice, Voice(music), 4);
    }

    /// <summary>
    /// Finds the voice by its clip, which works because each source gets a clip of its own; Single
    /// throws if none or several match.
    /// </summary>
    private float Voice(AudioSource source) =>
        host.Audio.Voices.Single(v => v.Clip == source.Clip).Volume;

    private static AudioSource Source(string name, float volume, bool music) =>
        new SceneObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Tone(name, 440f, 2f);
            s.Volume = volume;
            s.IsMusic = music;
            s.PlayOnEnable = false;
        });
}
