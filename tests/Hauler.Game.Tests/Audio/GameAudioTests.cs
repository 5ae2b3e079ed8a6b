/*
 * Checks level music, engine sounds and the start-up silence of GameAudio inside a headless scene.
 * World builds the "World" scene with one GameAudio, two switched-off sound objects and two music
 * pieces, and by default steps past the silent time before the test acts. The tests then call
 * GameAudio and look at the result in two places: the AudioSource the game sees and the recording
 * backend that receives the voices. GameSaver and the static members of GameAudio are shared
 * state, so tests set the saved values they depend on after World has run and before the call that
 * reads them.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Audio;

public sealed class GameAudioTests
{
    private static readonly AudioClip FirstPiece = ClipSynth.Tone("first piece", 220f, 0.5f);
    private static readonly AudioClip SecondPiece = ClipSynth.Tone("second piece", 330f, 0.5f);
    private static readonly AudioClip StartClip = ClipSynth.Tone("engine start", 80f, 0.3f);
    private static readonly AudioClip StopClip = ClipSynth.Tone("engine stop", 60f, 0.3f);

    /// <summary>
    /// The saved level counts in tenths and multiplies the piece's own volume: level 3 with volume
    /// 0.5 gives 0.3 * 0.5 = 0.15, and level 0 mutes the piece whatever its volume.
    /// </summary>
    [Theory]
    [InlineData(10, 0.8f, 0.8f)]
    [InlineData(0, 0.8f, 0f)]
    [InlineData(5, 1f, 0.5f)]
    [InlineData(3, 0.5f, 0.15f)]
    public void The_first_piece_of_the_list_loops_at_the_saved_music_level_times_its_own_volume(int musicLevel, float startVolume, float expected)
    {
        var (host, audio) = World();
        audio.levelMusicClips[0] = new MusicStruct(FirstPiece, startVolume);
        GameSaver.CMusic = musicLevel;

        audio.StartMusic();

        var source = audio.GetComponent<AudioSource>()!;
        Assert.Same(source, GameAudio.a);
        Assert.Equal(0, audio.c);
        Assert.Same(FirstPiece, source.Clip);
        Assert.True(source.Loop);
        Assert.Equal(AudioSourceState.Playing, source.State);
        Assert.Equal(expected, source.Volume, 4);
        // The backend voice is compared as well, because a correct value on the source alone would
        // not prove that it reached the output.
        Assert.Equal(expected, Backend(host).Voices.Single(v => v.Clip == FirstPiece).Volume, 4);
    }

    [Fact]
    public void A_wider_draw_picks_every_piece_of_the_list_and_plays_the_one_it_picked()
    {
        var (_, audio) = World();
        // With cml at 1 the index may be 0 or 1, while the test above leaves it alone and expects
        // index 0. Forty draws make it very unlikely that an even choice misses one of the two
        // pieces.
        audio.cml = 1;
        var picked = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            audio.StartMusic();
            Assert.InRange(audio.c, 0, 1);
            Assert.Same(audio.levelMusicClips[audio.c].audioClip, GameAudio.a!.Clip);
            picked.Add(audio.c);
        }

        Assert.Equal([0, 1], picked.Order());
    }

    [Fact]
    public void Music_switched_off_starts_paused_and_the_music_button_resumes_it_and_stores_the_choice()
    {
        var (_, audio) = World();
        // The choice is stored before StartMusic, which must set up the source and leave it paused
        // rather than skip it, since the button can resume only a source that exists.
        GameSaver.PauseMusic = true;

        audio.StartMusic();
        Assert.Equal(AudioSourceState.Paused, GameAudio.a!.State);
        Assert.True(GameSaver.PauseMusic);

        // The argument is the new paused state, so negating the stored true passes false, which
        // resumes the source and is written back to GameSaver.
        GameAudio.PauseMusic(!GameSaver.PauseMusic);
        Assert.Equal(AudioSourceState.Playing, GameAudio.a.State);
        Assert.False(GameSaver.PauseMusic);
    }

    [Fact]
    public void Pausing_before_any_music_started_only_stores_the_choice()
    {
        // World builds the scene without calling StartMusic, so GameAudio.a must still be null and
        // PauseMusic has to cope with that.
        World();

        GameAudio.PauseMusic(true);

        Assert.True(GameSaver.PauseMusic);
        Assert.Null(GameAudio.a);
    }

    [Fact]
    public void The_world_is_silent_for_its_first_half_second_of_real_time_even_while_paused()
    {
        var (host, _) = World(stepPastSilence: false);
        var output = host.Runtime.GetSystem<AudioSystem>();
        // At this scale 0.55 s of real time is only 0.000055 s of game time, so a silence timed in
        // game time would still be running at the last assertions.
        host.TimeScale = 0.0001f;

        Assert.Equal(0f, output.Volume);
        // The two steps bracket the limit: 0.45 s is still inside the silent half second, and 0.1
        // s more makes 0.55 s, just beyond it.
        host.StepSeconds(0.45f);
        Assert.Equal(0f, Backend(host).MasterVolume);
        host.StepSeconds(0.1f);
        Assert.Equal(1f, output.Volume);
        Assert.Equal(1f, Backend(host).MasterVolume);
    }

    [Fact]
    public void Leaving_the_world_within_its_silent_half_second_leaves_the_next_scene_audible()
    {
        // The silence must still be active here, because the test is about the volume being
        // restored by leaving the scene and not by the timer running out; 0.1 s stays well inside
        // it.
        var (host, _) = World(stepPastSilence: false);
        host.Register("MainMenuScene", () => _ = new SceneObject("menu"));

        host.StepSeconds(0.1f);
        host.Load("MainMenuScene");
        host.Step();

        Assert.Equal(1f, host.Runtime.GetSystem<AudioSystem>().Volume);
        Assert.Null(GameAudio.instance);
    }

    [Fact]
    public void Engine_start_and_stop_each_play_their_sound_once_when_their_object_is_switched_on()
    {
        var (host, audio) = World();
        var started = Backend(host).Played;

        Assert.DoesNotContain(StartClip.Name, started);
        audio.StartEngine();
        // The second call finds the object already switched on, so it must not enable the source
        // again; otherwise the name would be recorded twice and Assert.Single would fail.
        audio.StartEngine();
        host.Step();
        Assert.Single(started, StartClip.Name);
        Assert.True(audio.startEngineSoundGO!.ActiveSelf);

        audio.StopEngine();
        host.Step();
        Assert.Single(started, StopClip.Name);
    }

    private static RecordingAudioBackend Backend(HeadlessHost host) => host.Audio;

    /// <summary>
    /// Leaves the host with the scene loaded and GameAudio.instance set. Pass false for
    /// stepPastSilence when the test needs to watch the silent period itself.
    /// </summary>
    private static (HeadlessHost Host, GameAudio Audio) World(bool stepPastSilence = true)
    {
        var host = HeadlessHost.Create();
        host.Register("World", () =>
        {
            var root = new SceneObject("GameAudio");
            // Without this the source could play by itself on enabling, and tests could not tell
            // that from the effect of StartMusic.
            root.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
            var start = SoundObject("start", root, StartClip);
            var stop = SoundObject("stop", root, StopClip);
            root.AddComponent<GameAudio>(g =>
            {
                g.startEngineSoundGO = start;
                g.stopEngineSoundGO = stop;
                g.levelMusicClips = [new(FirstPiece, 0.8f), new(SecondPiece, 0.8f)];
            });
        });
        host.Load("World");
        if (stepPastSilence)
        {
            host.StepSeconds(GameAudio.SilentSeconds + 0.05f);
        }

        return (host, GameAudio.instance!);
    }

    private static SceneObject SoundObject(string name, SceneObject parent, AudioClip clip)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<AudioSource>(s => s.Clip = clip);
        // Switched off while the scene is being built, so the clip is not heard until StartEngine
        // or StopEngine switches the holder on, which is what triggers the source.
        holder.SetActive(false);
        return holder;
    }
}
