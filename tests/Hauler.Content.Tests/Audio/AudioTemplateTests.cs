/*
 * Builds the audio templates in a headless host and checks what they play through the host's
 * recording backend. The music tests register a template as a scene, load it and step the host
 * before looking; the truck test attaches the sounds to a bare object with a vehicle controller
 * instead.
 */
using Hauler.Content.Audio;
using Hauler.Content.Templates;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Testing;

namespace Hauler.Content.Tests.Audio;

public sealed class AudioTemplateTests
{
    [Fact]
    public void The_world_sound_manager_plays_the_first_level_piece_and_the_engine_start_and_stop_sounds()
    {
        var host = HeadlessHost.Create();
        var template = GameAudioTemplate.Create();
        host.Register("World", () => template.Instantiate());
        host.Load("World");
        host.StepSeconds(0.6f);
        // The instance is static and set by the running scene, so it is read only after the load
        // and the first steps.
        var audio = GameAudio.instance!;

        // Both engine sound objects must start inactive, so that the sounds recorded below come
        // from the calls that follow.
        Assert.False(audio.startEngineSoundGO!.ActiveSelf);
        Assert.False(audio.stopEngineSoundGO!.ActiveSelf);
        audio.StartMusic();
        audio.StartEngine();
        audio.StopEngine();
        host.Step();

        // The whole list is compared in order, so an extra, missing or early sound fails the test
        // as well.
        Assert.Equal(
            [GameMusic.OpenRoad.Name, TruckSounds.EngineStart.Name, TruckSounds.EngineStop.Name],
            Backend(host).Played);
        Assert.Equal(GameAudioTemplate.LevelMusicVolume, GameAudio.a!.Volume, 4);
    }

    [Fact]
    public void The_menu_music_object_starts_the_menu_piece_looping()
    {
        var host = HeadlessHost.Create();
        var template = MusicMenuTemplate.Create();
        host.Register("MainMenuScene", () => template.Instantiate());
        host.Load("MainMenuScene");
        host.Step(2);

        // Single also fails when a second voice is playing, so the piece must have been started
        // exactly once.
        var voice = Assert.Single(Backend(host).Voices);
        Assert.Same(GameMusic.Depot, voice.Clip);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void A_truck_carries_an_engine_loop_that_follows_its_controller_and_its_impact_sounds()
    {
        var host = HeadlessHost.Create();
        var truck = new SceneObject("truck");
        var controller = truck.AddComponent<VehicleController>();
        TruckAudioTemplate.Build(truck, controller);
        controller.StartEngine();
        host.StepSeconds(1f);

        var engine = truck.GetComponentInChildren<EngineSound>()!;
        var loop = engine.GetComponent<AudioSource>()!;
        Assert.Same(TruckSounds.EngineLoop, loop.Clip);
        Assert.Equal(controller.EngineSoundVolume, loop.Volume, 4);

        // An impact of 20 must pick the heavy clip. The check looks for it among all voices
        // because the truck has its engine loop too.
        truck.GetComponentInChildren<ImpactSounds>()!.PlayImpact(20f);
        Assert.Contains(Backend(host).Voices, v => v.Clip == TruckSounds.ImpactHeavy);
    }

    private static RecordingAudioBackend Backend(HeadlessHost host) => host.Audio;
}
