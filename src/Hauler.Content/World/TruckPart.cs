using System.Numerics;
using Hauler.Content.Templates;

namespace Hauler.Content.World;

/// <summary>The player's truck, standing on the first mission spot ready to drive, and the camera chasing it.</summary>
public static class TruckPart
{
    /// <summary>How high above the spot the truck is set down, so its wheels settle onto the road.</summary>
    private const float DropHeight = 0.4f;

    /// <summary>Adds the truck to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var spot = world.City.Layout.MissionSpots[0];
        TruckTemplate.BuildDriven(spot.Position + new Vector3(0f, DropHeight, 0f), spot.Yaw, script: null, world.FarClip);
    }
}
