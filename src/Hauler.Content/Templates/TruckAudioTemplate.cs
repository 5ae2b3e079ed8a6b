using Hauler.Content.Audio;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;

namespace Hauler.Content.Templates;

/// <summary>
/// The sound parts every truck template carries: the running engine loop following the truck's vehicle
/// controller, and the impact sounds its damage plays.
/// </summary>
public static class TruckAudioTemplate
{
    public const string EngineSoundName = "EngineSound";

    public const string ImpactSoundsName = "ImpactSounds";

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
}
