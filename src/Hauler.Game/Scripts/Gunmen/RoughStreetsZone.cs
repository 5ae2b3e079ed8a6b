using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Gunmen;

/// <summary>The trigger volumes over the port's rough streets: the truck driving in activates the world's gunmen, once per world.</summary>
public sealed class RoughStreetsZone : Component, ICollisionHooks
{
    private bool entered;

    /// <summary>The truck has entered and the gunmen are active.</summary>
    public bool HasActivated => entered;

    public void OnTriggerEntered(Collider other)
    {
        if (entered || !(other.SceneObject.CompareTag(GameTags.TruckBody) || other.BodyObject.CompareTag(GameTags.Player)))
        {
            return;
        }

        entered = true;
        MissionSO.SetBp();
    }
}
