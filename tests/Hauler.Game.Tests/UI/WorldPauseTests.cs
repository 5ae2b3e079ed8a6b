/*
 * Tests UIWorld.PauseGame, which mutes the playing sources, keeps them in the static list
 * UIWorld.aus and slows time a moment later; resuming unmutes them and restores full speed. World
 * builds a scene with a GameAudio and one music clip, and Sound adds looping sources beside it.
 * The tests then move real time forward around the short delay before the slow-down.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

/// <summary>The pause of the world: what plays goes silent, the world slows to a crawl, and a resume undoes both.</summary>
public sealed class WorldPauseTests
{
    private static readonly AudioClip Music = ClipSynth.Tone("level music", 220f, 2f);
    private static readonly AudioClip Horn = ClipSynth.Tone("horn", 440f, 2f);

    [Theory]
    [InlineData(false, AudioSourceState.Playing)]
    [InlineData(true, AudioSourceState.Paused)]
    public void Pausing_mutes_the_playing_music_and_resuming_unmutes_it_while_music_switched_off_stays_paused(bool musicOff, AudioSourceState afterResume)
    {
        var (host, audio) = World();
        // Has to be set before StartMusic, so that the music is already paused when the world is.
        GameSaver.PauseMusic = musicOff;
        audio.StartMusic();
        var music = GameAudio.a!;

        UIWorld.PauseGame(true);
        Assert.Equal(!musicOff, music.Mute);
        // Only sources that were playing are listed, so music the player switched off is neither
        // muted now nor started by the resume.
        Assert.Equal(musicOff ? [] : [music], UIWorld.aus!);

        host.StepSeconds(0.5f);
        UIWorld.PauseGame(false);
        Assert.False(music.Mute);
        Assert.Equal(afterResume, music.State);
        Assert.Equal(1f, host.TimeScale);
    }

    [Fact]
    public void The_world_slows_to_a_crawl_a_moment_after_the_pause_and_a_sound_started_later_is_not_muted()
    {
        var (host, _) = World();
        UIWorld.PauseGame(true);
        host.StepSeconds(0.1f);
        // The delay lies between 0.1 and 0.2 s: the scale is still 1 at the first check and down
        // at the second.
        Assert.Equal(1f, host.TimeScale);
        host.StepSeconds(0.1f);
        Assert.Equal(0.0001f, host.TimeScale);

        var click = Sound("click");
        host.Step();
        // The muting is done once, at the moment of the pause, so a sound of the pause menu itself
        // stays audible.
        Assert.False(click.Mute);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void A_resume_while_the_slow_down_is_still_pending_leaves_the_world_at_full_speed()
    {
        var (host, _) = World();
        UIWorld.PauseGame(true);
        host.StepSeconds(0.05f);
        UIWorld.PauseGame(false);
        // Waits far beyond the delay, so a slow-down that the resume failed to cancel would show
        // up here.
        host.StepSeconds(1f);
        Assert.Equal(1f, host.TimeScale);
    }

    [Fact]
    public void A_sound_destroyed_during_the_pause_is_skipped_on_resume_and_the_others_come_back()
    {
        var (host, _) = World();
        var horn = Sound("horn");
        var other = Sound("other horn");
        // One step lets both horns start, since a source that is not playing would not be muted.
        host.Step();

        UIWorld.PauseGame(true);
        Assert.True(horn.Mute && other.Mute);
        // The source is destroyed between pause and resume, so the resume has to pass over it and
        // still reach the other horn.
        horn.SceneObject.Destroy();
        host.StepSeconds(0.3f);

        UIWorld.PauseGame(false);
        Assert.False(other.Mute);
        Assert.True(horn.IsDestroyed);
    }

    [Fact]
    public void A_result_sound_played_as_a_one_shot_is_heard_through_the_pause_of_its_dialog()
    {
        var (host, _) = World();
        var manager = new SceneObject("manager").AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        host.Step();

        manager.PlayOneShot(Horn);
        UIWorld.PauseGame(true);

        Assert.False(manager.Mute);
        // A source sounding only through PlayOneShot is left out of the list, which is what keeps
        // a result sound audible.
        Assert.DoesNotContain(manager, UIWorld.aus!);
    }

    [Fact]
    public void Pause_and_resume_refresh_the_money_display_from_the_saved_money()
    {
        var (host, _) = World();
        var ui = new SceneObject("UIWorld").AddComponent<UIWorld>();
        host.Step();
        GameSaver.PlayerMoney = 777f;

        UIWorld.PauseGame(true);
        // No step comes between the call and the check: PauseGame itself must refresh the display,
        // in both directions.
        Assert.Equal(777f, ui.ShownMoney);
        GameSaver.PlayerMoney = 5f;
        UIWorld.PauseGame(false);
        Assert.Equal(5f, ui.ShownMoney);
    }

    /// <summary>
    /// Looping keeps the two-second clip from running out, so the source is still playing whenever
    /// a test pauses.
    /// </summary>
    private static AudioSource Sound(string name) =>
        new SceneObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = Horn;
            s.Loop = true;
            s.PlayOnEnable = true;
        });

    /// <summary>
    /// The GameAudio is captured from inside the scene's builder, so it is null until the scene has
    /// been loaded.
    /// </summary>
    private static (HeadlessHost Host, GameAudio Audio) World()
    {
        var host = GameFixture.Create();
        GameAudio? audio = null;
        host.Register("World", () =>
        {
            var root = new SceneObject("GameAudio");
            root.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
            audio = root.AddComponent<GameAudio>(a => a.levelMusicClips = [new MusicStruct(Music, 1f)]);
        });
        host.Load("World");
        host.Step();
        return (host, audio!);
    }
}
