using Hauler.Content.Templates.Trucks;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.World;

/// <summary>The player's saved truck, standing on the first mission spot ready to drive, and the camera chasing it.</summary>
public static class TruckPart
{
    /// <summary>Adds the truck to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var spot = world.City.Layout.MissionSpots[0];
        DrivenTruck.Build(GameSaver.PlayerCCar, spot.Position, spot.Yaw, script: null, world.FarClip);
    }
}
