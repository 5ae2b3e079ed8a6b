/*
 * Follows the menu music across scene loads and checks its volume against the saved level. The
 * main menu and garage scenes share one builder, so each load brings a fresh MusicMenu that has to
 * give way to one already playing, while the world scene has none. Tests load scenes by name, step
 * the host so the components can react, and then read the scene objects and the recording backend.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Audio;

public sealed class MusicMenuTests
{
    private static readonly AudioClip MenuClip = ClipSynth.Tone("menu music", 262f, 2f);

    [Fact]
    public void Menu_music_runs_on_through_the_garage_without_restarting_or_doubling_and_ends_in_the_world()
    {
        var host = Host();
        // Fetched once and read again after each load, so the count covers the whole run and a
        // restart would show up as a second entry.
        var started = Backend(host).Played;

        host.Load("MainMenuScene");
        host.Step(3);
        var playing = SceneObject.Find(MusicMenu.PlayingName)!;
        Assert.True(playing.SurvivesSceneLoads);
        Assert.Single(started, MenuClip.Name);

        host.Load("GarageScene");
        host.Step(3);
        host.Load("MainMenuScene");
        host.Step(3);
        Assert.Single(started, MenuClip.Name);
        // Three scenes with their own MusicMenu have been loaded by now; a single one left shows
        // that the newcomers removed themselves.
        Assert.Single(SceneObject.FindComponents<MusicMenu>());
        Assert.False(playing.IsDestroyed);
        Assert.True(playing.GetComponent<AudioSource>()!.IsPlaying);

        host.Load("World");
        host.Step();
        // The object survives scene loads, so loading the world does not remove it by itself; the
        // music has to end itself there.
        Assert.True(playing.IsDestroyed);
        Assert.Empty(SceneObject.FindComponents<MusicMenu>());
        Assert.Empty(Backend(host).Voices);

        host.Load("GarageScene");
        host.Step(3);
        // One start from before the world and one from after it: returning to a menu scene begins
        // the music anew.
        Assert.Equal(2, started.Count(name => name == MenuClip.Name));
        Assert.NotNull(SceneObject.Find(MusicMenu.PlayingName));
    }

    [Fact]
    public void The_music_volume_follows_the_saved_level_at_start_and_on_refresh()
    {
        var host = Host();
        GameSaver.CMusic = 3;
        host.Load("MainMenuScene");
        host.Step(2);
        var music = SceneObject.FindComponent<MusicMenu>()!;
        var source = music.GetComponent<AudioSource>()!;
        // The level counts in tenths, so 3 becomes 0.3.
        Assert.Equal(0.3f, source.Volume, 4);

        GameSaver.CMusic = 0;
        // The changed level is applied through RefreshVolume, and the step after it lets the new
        // value reach the backend voice.
        music.RefreshVolume();
        host.Step();

        Assert.Equal(0f, source.Volume);
        Assert.Equal(0f, Backend(host).Voices.Single().Volume);
    }

    private static RecordingAudioBackend Backend(HeadlessHost host) => host.Audio;

    private static HeadlessHost Host() => HeadlessHost.Create()
        .Register("MainMenuScene", MenuScene)
        .Register("GarageScene", MenuScene)
        .Register("World", () => _ = new SceneObject("city"));

    private static void MenuScene()
    {
        var root = new SceneObject("MusicMenu");
        root.AddComponent<AudioSource>(s =>
        {
            s.PlayOnEnable = false;
            s.Loop = true;
        });
        root.AddComponent<MusicMenu>(m => m.mainMenuAudioClip = MenuClip);
    }
}
