/*
 * Drives the first truck of the table and watches the audio sources of its TruckSoundEffects
 * component. Each test is one continuous drive, so every phase starts from the speed and state the
 * last one left. Conditions are polled once per step with a time limit, and a sound that never
 * comes fails the test instead of hanging it.
 */
using Hauler.Content.Audio;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Tests.Trucks;

/// <summary>The lightest truck's sounds beyond its engine, driven on flat ground.</summary>
public sealed class TruckSoundEffectsTests
{
    private static TruckTuning Lightest => TruckTuningTable.LoadShipped().Trucks[0];

    [Fact]
    public void Braking_to_a_stop_lets_the_air_brakes_off_and_reversing_sounds_the_beeper()
    {
        var rig = TruckOnFlatGround.Create(Lightest);
        var sounds = rig.Root.GetComponentInChildren<TruckSoundEffects>()!;
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed > 30f, 20f));
        // The count must still be zero after pulling away, so that the hiss found below can only
        // come from the braking.
        Assert.Equal(0, sounds.brakeSource!.OneShotCount);

        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        Assert.True(rig.DriveUntil(() => sounds.brakeSource.OneShotCount > 0, 10f), "the truck stopped without the air brakes' hiss");
        Assert.True(rig.Truck.Speed < 2f);

        // Holding the brake at rest puts the truck into reverse.
        Assert.True(rig.DriveUntil(() => rig.Truck.IsReversing, 3f));
        // One more step, so the beeper need not start in the very step in which the truck enters
        // reverse.
        rig.Host.Step();
        Assert.True(sounds.beeperSource!.IsPlaying);
        Assert.Same(DrivingSounds.ReverseBeeper, sounds.beeperSource.Clip);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => !sounds.beeperSource.IsPlaying, 3f));
    }

    [Fact]
    public void The_tyres_squeal_in_a_handbrake_slide_and_rain_drums_on_the_roof_only_in_the_cabin_view()
    {
        var rig = TruckOnFlatGround.Create(Lightest);
        var weather = new SceneObject("Weather").AddComponent<WeatherSystem>(w => w.weatherList.Add(new WeatherStruct { name = "rain", lightIntensity = 0.7f, rain = true }));
        weather.SetWeather();
        var sounds = rig.Root.GetComponentInChildren<TruckSoundEffects>()!;
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var squealedStraight = false;
        // The callback runs after each step and the flag only ever gets set, so a single brief
        // squeal on the straight is remembered.
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed > 45f, 30f, () => squealedStraight |= sounds.squealSource!.IsPlaying));
        Assert.False(squealedStraight);
        Assert.False(sounds.roofRainSource!.IsPlaying);

        // Full steering with the handbrake, and no throttle, breaks the tyres loose from the 45
        // km/h reached above.
        rig.Input = new DrivingInput(1f, 0f, 0f, 1f);
        Assert.True(rig.DriveUntil(() => sounds.squealSource!.IsPlaying, 3f), "the slide was silent");

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        // With keepWorldPose false the camera takes its place relative to the cabin mount, which
        // puts it in the cab.
        camera.Transform.SetParent(rig.Root.Transform.Find(Templates.Trucks.TruckPartNames.CabinCamera), keepWorldPose: false);
        rig.Host.Step(3);
        Assert.True(sounds.roofRainSource.IsPlaying);
        // Taking the camera off the mount is the only change, so the rain sound must stop for that
        // reason alone.
        camera.Transform.SetParent(null);
        rig.Host.Step(3);
        Assert.False(sounds.roofRainSource.IsPlaying);
    }
}
