/*
 * Checks the two truck sound components on a headless host: the looping engine sound that follows
 * a VehicleController, and the impact sounds chosen by strength. Each test builds its own small
 * scene, drives the component directly and reads the AudioSource or the recorded voices.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Testing;

namespace Hauler.Game.Tests.Audio;

public sealed class TruckSoundComponentsTests
{
    private static readonly AudioClip Loop = ClipSynth.Tone("engine loop", 45f, 1f);
    private static readonly AudioClip Light = ClipSynth.Tone("light", 150f, 0.2f);
    private static readonly AudioClip Heavy = ClipSynth.Tone("heavy", 90f, 0.2f);

    [Fact]
    public void The_engine_loop_is_silent_until_the_engine_runs_then_eases_to_the_engine_volume_and_pitch()
    {
        var host = HeadlessHost.Create();
        var truck = new SceneObject("truck");
        var controller = truck.AddComponent<VehicleController>();
        var holder = new SceneObject("engine", truck);
        var source = holder.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        holder.AddComponent<EngineSound>(e =>
        {
            e.vehicleController = controller;
            e.engineLoopClip = Loop;
        });

        // With the engine off the loop already plays, but at volume zero, so starting the engine
        // only has to raise the volume.
        host.Step(10);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0f, source.Volume);

        controller.StartEngine();
        host.Step();
        // One step after the start the volume must lie strictly between silence and the target,
        // which rules out a jump; one more second is enough to settle on it.
        Assert.InRange(source.Volume, 0.001f, controller.EngineSoundVolume - 0.01f);
        host.StepSeconds(1f);
        Assert.Equal(controller.EngineSoundVolume, source.Volume, 4);
        Assert.Equal(controller.EngineSoundPitch, source.Pitch, 4);
    }

    /// <summary>
    /// Rows sit on both sides of the limits 2.5 and 8. The volumes lie on one line from 0.25 at
    /// strength 2.5 to 1 at 16 and stay at 1 above: 7.9 gives 0.25 + 0.75 * 5.4 / 13.5 = 0.55.
    /// Changing from the light to the heavy clip does not break that line.
    /// </summary>
    [Theory]
    [InlineData(2.49f, null, 0f)]
    [InlineData(2.5f, "light", 0.25f)]
    [InlineData(7.9f, "light", 0.55f)]
    [InlineData(8f, "heavy", 0.5556f)]
    [InlineData(16f, "heavy", 1f)]
    [InlineData(40f, "heavy", 1f)]
    public void An_impact_plays_the_light_or_heavy_sound_louder_the_harder_the_hit(float strength, string? clip, float volume)
    {
        var host = HeadlessHost.Create();
        var holder = new SceneObject("impacts");
        var source = holder.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        var impacts = holder.AddComponent<ImpactSounds>(i =>
        {
            i.lightImpactClip = Light;
            i.heavyImpactClip = Heavy;
        });
        host.Step();

        impacts.PlayImpact(strength);

        var backend = host.Audio;
        if (clip is null)
        {
            // Below the limit nothing may be played at all, not even a voice at volume zero, hence
            // the count.
            Assert.Equal(0, source.OneShotCount);
            return;
        }

        var voice = Assert.Single(backend.Voices);
        Assert.Equal(clip, voice.Clip.Name);
        Assert.Equal(volume, voice.Volume, 3);
    }
}
