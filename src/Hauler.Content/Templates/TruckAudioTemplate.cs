using Hauler.Content.Audio;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.Templates;

/// <summary>
/// The sound parts every truck template carries: the running engine loop following the truck's vehicle
/// controller, and the impact sounds its damage plays.
/// </summary>
public static class TruckAudioTemplate
{
    public const string EngineSoundName = "EngineSound";

    public const string ImpactSoundsName = "ImpactSounds";

    public const string DrivingSoundsName = "DrivingSounds";

    /// <summary>Adds the sound parts under a truck being built.</summary>
    public static void Build(SceneObject truck, VehicleController vehicleController)
    {
        var engine = new SceneObject(EngineSoundName, truck);
        engine.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        engine.AddComponent<EngineSound>(e =>
        {
            e.vehicleController = vehicleController;
            e.engineLoopClip = TruckSounds.EngineLoop;
        });

        var impacts = new SceneObject(ImpactSoundsName, truck);
        impacts.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        impacts.AddComponent<ImpactSounds>(i =>
        {
            i.lightImpactClip = TruckSounds.ImpactLight;
            i.heavyImpactClip = TruckSounds.ImpactHeavy;
        });
    }

    /// <summary>
    /// Adds the air brake, reversing beeper, tyre squeal and roof rain under a truck whose tyre effects and cab
    /// inside are built.
    /// </summary>
    public static void BuildDrivingSounds(SceneObject truck, VehicleController vehicleController)
    {
        var holder = new SceneObject(DrivingSoundsName, truck);
        holder.AddComponent<TruckSoundEffects>(t =>
        {
            t.vehicleController = vehicleController;
            t.tyreEffects = truck.GetComponent<TyreEffects>();
            t.cabInterior = truck.GetComponentInChildren<CabInterior>(includeInactive: true);
            t.brakeSource = Source(holder, "AirBrake", null);
            t.airBrakeClip = DrivingSounds.AirBrake;
            t.beeperSource = Source(holder, "Beeper", DrivingSounds.ReverseBeeper);
            t.squealSource = Source(holder, "Squeal", DrivingSounds.TyreSqueal);
            t.roofRainSource = Source(holder, "RoofRain", DrivingSounds.RoofRain);
        });
    }

    private static AudioSource Source(SceneObject holder, string name, AudioClip? loop) =>
        new SceneObject(name, holder).AddComponent<AudioSource>(s =>
        {
            s.PlayOnEnable = false;
            s.Clip = loop;
            s.Loop = loop is not null;
        });
}
