using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Props;

/// <summary>Rides along with the player's truck at its position, keeping its own rotation.</summary>
public sealed class FollowPlayerPosition : Component
{
    private Transform? own;
    private Transform? truck;

    protected override void OnFirstFrame()
    {
        own = Transform;
        truck = PlayerCar.playerCar?.Transform;
    }

    protected override void OnFrame()
    {
        if (truck is not null && own is not null)
        {
            own.Position = truck.Position;
        }
    }
}
