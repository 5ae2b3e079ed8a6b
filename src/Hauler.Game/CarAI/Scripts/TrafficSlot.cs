using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// A parking place: while the main camera is within the spawn distance plus 5 units, a random traffic car
/// stands parked on its placeholder; farther away the car goes back to the pool and the placeholder is hidden.
/// </summary>
public sealed class TrafficSlot : Component
{
    /// <summary>How much farther than the spawn distance a slot still counts as near.</summary>
    public const float NearMargin = 5f;

    private const float CheckPeriod = 1f;

    private bool activeAI;
    private Transform carAITransform = null!;
    private float carAISpawnDistance;
    private Transform? playerTransform;
    private SceneObject? cObj;

    /// <summary>The car standing on the slot, if any.</summary>
    public SceneObject? ParkedCar => activeAI ? cObj : null;

    public void CheckAI()
    {
        playerTransform ??= Camera.Main?.Transform;
        if (playerTransform is null)
        {
            return;
        }

        var near = Vector3.Distance(playerTransform.Position, carAITransform.Position) <= carAISpawnDistance + NearMargin;
        if (near == activeAI)
        {
            return;
        }

        activeAI = near;
        if (!near)
        {
            if (cObj is not null)
            {
                SpawnManager.Despawn(cObj);
            }

            carAITransform.SceneObject.SetActive(false);
            return;
        }

        var prefabs = MyGameManager.myGameManager!.carAIPrefabs;
        cObj = SpawnManager.Spawn(prefabs[GameRandom.Range(0, prefabs.Count)], carAITransform.Position);
        cObj.Transform.SetParent(carAITransform, keepWorldPose: false);
        cObj.Transform.LocalPosition = Vector3.Zero;
        cObj.Transform.LocalRotation = Quaternion.Identity;
        carAITransform.SceneObject.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        carAISpawnDistance = MyGameManager.myGameManager!.spawnDistance;
        playerTransform = Camera.Main?.Transform;
        carAITransform = Transform.Parent!;
        Transform.SetParent(null);
        CallRepeating(nameof(CheckAI), CheckPeriod, CheckPeriod);
    }
}
