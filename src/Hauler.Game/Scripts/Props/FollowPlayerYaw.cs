using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Props;

/// <summary>Rides along with the player's truck: at its position, turned with its heading only, level however the truck tilts.</summary>
public sealed class FollowPlayerYaw : Component
{
    private Transform? own;
    private Transform? truck;

    protected override void OnFirstFrame()
    {
        own = Transform;
        truck = PlayerCar.playerCarGo?.Transform;
    }

    protected override void OnFrame()
    {
        if (truck is null || own is null)
        {
            return;
        }

        var forward = truck.Forward;
        own.SetPositionAndRotation(truck.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z)));
    }
}
