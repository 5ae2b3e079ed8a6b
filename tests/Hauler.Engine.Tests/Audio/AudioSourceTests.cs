/*
 * Checks AudioSource against a recording backend, comparing what the source reports (state, time,
 * one-shot count) with the voices the backend holds. The host advances 0.1 s per step, so the
 * expected times are step counts: five steps into the one-second clip is 0.5. Most tests make a
 * source with the Source helper, start it by hand, step the host and then read both sides. xUnit
 * builds a new instance of the class for each test, so each one gets its own host and backend,
 * while the two clips are shared.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Second = ClipSynth.Tone("one second", 440f, 1f);
    private static readonly AudioClip Click = ClipSynth.Tone("click", 1000f, 0.1f);

    private readonly HeadlessHost host = HeadlessHost.Create(0.1f);

    private RecordingAudioBackend Backend => host.Audio;

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops()
    {
        var source = Source(loop: false);

        source.Play();
        host.Step(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // Eleven steps make 1.1 s, past the end of the 1 s clip, so the source must have stopped
        // by itself and given its voice back.
        host.Step(6);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioSourceState.Stopped, source.State);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        var source = Source(loop: true);

        source.Play();
        // Thirteen steps are 1.3 s, which wraps once around the 1 s clip and leaves 0.3.
        host.Step(13);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);
        Assert.Single(Backend.Voices);
        Assert.True(Backend.Voices.Single().Loop);
    }

    [Fact]
    public void Pausing_holds_the_time_and_resuming_goes_on_from_there()
    {
        var source = Source(loop: false);
        source.Play();
        host.Step(3);

        source.Pause();
        // These four steps must add nothing: the time stays at the 0.3 reached before the pause,
        // and two steps after resuming it is 0.5, not 0.9.
        host.Step(4);
        Assert.Equal(AudioSourceState.Paused, source.State);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);
        Assert.True(Backend.Voices.Single().Paused);

        source.Resume();
        host.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.False(Backend.Voices.Single().Paused);
    }

    [Fact]
    public void A_muted_source_keeps_playing_silently_and_is_heard_again_when_unmuted()
    {
        var source = Source(loop: true);
        source.Volume = 0.8f;
        source.Play();
        host.Step();

        source.Mute = true;
        // Time runs on under mute: one step before and three during it give 0.4. Only the voice's
        // volume drops to 0, and the source keeps its own 0.8 for the unmuting.
        host.Step(3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, Backend.Voices.Single().Volume);
        Assert.Equal(0.4f, source.Time, 3);

        source.Mute = false;
        host.Step();
        Assert.Equal(0.8f, Backend.Voices.Single().Volume);
    }

    [Fact]
    public void A_one_shot_plays_over_the_running_clip_and_ends_on_its_own()
    {
        var source = Source(loop: true);
        source.Play();
        host.Step();

        // One-shots get voices of their own beside the looping clip, so two of them and the clip
        // make three, and the same clip may sound twice at once.
        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click, 0.5f);
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal(3, Backend.Voices.Count);
        Assert.Equal(0.5f, Backend.Voices.Last().Volume);

        // Two steps are 0.2 s, enough to outlast the 0.1 s click, while the loop goes on.
        host.Step(2);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(["one second", "click", "click"], Backend.Played);
    }

    [Fact]
    public void A_source_sounding_only_a_one_shot_does_not_count_as_playing()
    {
        var source = Source(loop: false);

        source.PlayOneShot(Click);

        Assert.Equal(1, source.OneShotCount);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioSourceState.Stopped, source.State);
    }

    [Fact]
    public void Stopping_ends_the_clip_and_the_one_shots()
    {
        var source = Source(loop: true);
        source.Play();
        source.PlayOneShot(Click);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Global_volume_zero_silences_everything_while_sources_go_on()
    {
        var source = Source(loop: true);
        source.Play();

        AudioOutput.Volume = 0f;
        host.Step(2);

        Assert.Equal(0f, Backend.MasterVolume);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);
        // The new volume reaches the backend on assignment, with no step in between.
        AudioOutput.Volume = 1f;
        Assert.Equal(1f, Backend.MasterVolume);
    }

    [Fact]
    public void Playing_time_follows_real_time_so_a_slowed_world_does_not_slow_sound()
    {
        var source = Source(loop: true);
        source.Play();
        // At this scale three steps move the world by only 0.00003 s, so a time of 0.3 can come
        // only from the unscaled clock.
        host.TimeScale = 0.0001f;

        host.Step(3);

        Assert.Equal(0.3f, source.Time, 3);
    }

    [Fact]
    public void A_source_plays_when_it_becomes_enabled_and_stops_when_disabled()
    {
        var holder = new SceneObject("engine start");
        // The holder is switched off before the source is added; otherwise the source would start
        // at once, since PlayOnEnable is left at its default here.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>(s => s.Clip = Second);
        Assert.False(source.IsPlaying);

        holder.SetActive(true);
        Assert.True(source.IsPlaying);
        holder.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Pitch_speeds_playing_time_and_reaches_the_backend()
    {
        var source = Source(loop: true);
        source.Play();
        host.Step();

        source.Pitch = 2f;
        // One step at normal pitch gives 0.1 and two at double pitch give 0.2 each, 0.5 in total.
        host.Step(2);

        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(2f, Backend.Voices.Single().Pitch);
    }

    /// <summary>
    /// PlayOnEnable is turned off in the setup callback, so the source stays silent until a test
    /// calls Play and the step counts start from there.
    /// </summary>
    private AudioSource Source(bool loop) =>
        new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = Second;
            s.Loop = loop;
            s.PlayOnEnable = false;
        });
}
