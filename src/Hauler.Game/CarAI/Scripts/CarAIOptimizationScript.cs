using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Traffic;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// The culler riding on a traffic car: once a second it measures from the main camera and, beyond the
/// despawn distance, hands the car back to the pool and tells the car's spawner it may spawn again.
/// </summary>
public sealed class CarAIOptimizationScript : Component, ITrafficCuller
{
    private const float CheckPeriod = 1f;
    private const float DefaultDespawnDistance = 65f;

    private SceneObject carAI = null!;
    private float carAIDespawnDistance;
    private Transform myTransform = null!;
    private Transform? playerTransform;
    private bool init;

    public void CheckAI()
    {
        if (playerTransform is not null && Vector3.Distance(playerTransform.Position, myTransform.Position) > carAIDespawnDistance)
        {
            SpawnManager.Despawn(carAI);
            carAI.GetComponent<CarAI>()?.carSpawnerScript?.CheckAI();
            return;
        }

        CallLater(nameof(CheckAI), CheckPeriod);
    }

    protected override void OnFirstFrame()
    {
        init = true;
        SetUp();
    }

    protected override void OnEnabled()
    {
        if (init)
        {
            SetUp();
        }
    }

    private void SetUp()
    {
        carAIDespawnDistance = MyGameManager.myGameManager?.despawnDistance ?? DefaultDespawnDistance;
        myTransform = Transform;
        playerTransform = Camera.Main?.Transform;
        carAI = SceneObject.Parent!;
        CancelCall(nameof(CheckAI));
        CallLater(nameof(CheckAI), CheckPeriod);
    }
}
