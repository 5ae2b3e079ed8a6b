using Hauler.Content.City;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.World;

/// <summary>The way back onto the road for the player's truck when it has overturned or got stuck.</summary>
public static class RecoveryPart
{
    /// <summary>Adds the recovery of the object tagged "Player", putting it back on the city's lanes.</summary>
    public static void Build(WorldBuild world) =>
        new SceneObject("Recovery").AddComponent<TruckRecovery>(r => r.Lanes = new CityRecoveryLanes(world.City.Layout));
}
