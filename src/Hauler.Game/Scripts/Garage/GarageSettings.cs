using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Garage;

/// <summary>The garage tables; the live instance registers itself when its object is created.</summary>
public sealed class GarageSettings : Component
{
    public static GarageSettings? garageSceneSettings;

    /// <summary>The paint colours, by colour number.</summary>
    public List<Color32> upgrColorList = [];

    protected override void OnCreated() => garageSceneSettings = this;

    protected override void OnDestroyed()
    {
        if (garageSceneSettings == this)
        {
            garageSceneSettings = null;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => garageSceneSettings = null;
}
