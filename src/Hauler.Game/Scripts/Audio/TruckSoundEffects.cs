using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Game.Scripts.Audio;

/// <summary>
/// The truck's sounds besides the engine: the air brakes hiss as a braked truck comes to rest, the beeper sounds
/// while it reverses, the tyres squeal as hard as they slide, and rain drums on the roof in the cabin view.
/// </summary>
public sealed class TruckSoundEffects : Component
{
    public VehicleController? vehicleController;
    public TyreEffects? tyreEffects;
    public CabInterior? cabInterior;

    /// <summary>The source the air brake's hiss plays on, once per stop.</summary>
    public AudioSource? brakeSource;
    public AudioClip? airBrakeClip;

    /// <summary>Looping sources, each with its clip set: the reversing beeper, the tyre squeal, the rain on the roof.</summary>
    public AudioSource? beeperSource;
    public AudioSource? squealSource;
    public AudioSource? roofRainSource;

    /// <summary>Speed in km/h above which braking counts toward a stop, and below which the truck is at rest.</summary>
    public float brakingSpeed = 8f;
    public float restSpeed = 1f;

    public float squealVolume = 0.5f;
    public float roofRainVolume = 0.6f;

    private bool stopping;

    protected override void OnFrame()
    {
        if (vehicleController is null)
        {
            return;
        }

        var speed = vehicleController.Speed;
        if (vehicleController.ServiceBrake > 0.3f && !vehicleController.IsReversing && speed > brakingSpeed)
        {
            stopping = true;
        }
        else if (stopping && speed < restSpeed)
        {
            stopping = false;
            if (airBrakeClip is not null)
            {
                brakeSource?.PlayOneShot(airBrakeClip);
            }
        }
        else if (stopping && vehicleController.LastInput.Throttle > 0.1f)
        {
            stopping = false;
        }

        Hold(beeperSource, vehicleController.IsReversing && vehicleController.IsEngineRunning, 1f);
        var slide = tyreEffects?.Slide ?? 0f;
        Hold(squealSource, slide > 0.05f, squealVolume * slide);
        Hold(roofRainSource, cabInterior is { IsShown: true } && WeatherSystem.Raining, roofRainVolume);
    }

    private static void Hold(AudioSource? source, bool on, float volume)
    {
        if (source is null)
        {
            return;
        }

        source.Volume = volume;
        if (on && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!on && source.IsPlaying)
        {
            source.Stop();
        }
    }
}
