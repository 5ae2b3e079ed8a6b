using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>A cargo model: its look follows the story position, and away from the truck it is only a preview without colliders.</summary>
public sealed class Cargo : Component
{
    /// <summary>Alternative looks of this cargo, all inactive in the template.</summary>
    public List<SceneObject> cargoModelList = [];

    protected override void OnFirstFrame()
    {
        if (cargoModelList.Count > 0)
        {
            cargoModelList[GameSaver.CLevel % cargoModelList.Count].SetActive(true);
        }

        if (SceneObject.GetComponentInParent<PlayerCar>() is null)
        {
            var colliders = new List<Collider>();
            SceneObject.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (var collider in colliders)
            {
                collider.Enabled = false;
            }
        }
    }
}
