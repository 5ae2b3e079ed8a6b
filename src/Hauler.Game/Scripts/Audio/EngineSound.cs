using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Audio;

/// <summary>
/// The running engine's loop on the truck: its pitch follows the revs and its volume the throttle, both eased
/// so a key press swells the sound instead of jumping it; silent while the engine is off.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>The truck's vehicle controller, whose engine the loop follows.</summary>
    public VehicleController? vehicleController;

    public AudioClip? engineLoopClip;

    /// <summary>Volume change a second, at most.</summary>
    public float volumeRate = 1.5f;

    /// <summary>Pitch change a second, at most.</summary>
    public float pitchRate = 2.5f;

    private AudioSource? source;

    protected override void OnFirstFrame()
    {
        source = GetComponent<AudioSource>();
        if (source is null || vehicleController is null)
        {
            return;
        }

        source.Clip = engineLoopClip;
        source.Loop = true;
        source.Volume = vehicleController.EngineSoundVolume;
        source.Pitch = vehicleController.EngineSoundPitch;
        source.Play();
    }

    protected override void OnFrame()
    {
        if (source is null || vehicleController is null)
        {
            return;
        }

        var seconds = SceneObject.Runtime.Clock.DeltaTime;
        source.Volume = MathX.MoveTowards(source.Volume, vehicleController.EngineSoundVolume, volumeRate * seconds);
        source.Pitch = MathX.MoveTowards(source.Pitch, vehicleController.EngineSoundPitch, pitchRate * seconds);
    }
}
