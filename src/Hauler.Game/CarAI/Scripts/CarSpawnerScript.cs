using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// A traffic spawner on one waypoint: it keeps at most one car alive, spawning it when the truck is between
/// 25 and 50 units away, the waypoint is off screen and nothing stands on it. At world start it spawns at
/// once within 50 units, also close by and on screen, but never into a car or the truck standing there. Far
/// from the truck it checks less often; with its car out it does not check at all.
/// </summary>
public sealed class CarSpawnerScript : Component
{
    /// <summary>No spawn closer to the truck than this, after the first check.</summary>
    public const float NearLimit = 25f;

    private const float CheckDistanceScale = 500f;
    private const float FastestCheck = 0.25f;
    private const float SlowestCheck = 5f;
    private const float FreeSpotHeight = 3f;
    private static readonly Vector3 SpawnLift = new(0f, 1f, 0f);

    /// <summary>The ground a car takes up, the longest of the traffic with a margin, turned to the waypoint's heading.</summary>
    public static readonly Vector3 FreeSpotHalfSize = new(1.5f, 1f, 4f);

    private Transform myTransform = null!;
    private Transform playerTransform = null!;
    private float carAISpawnDistance;
    private float d = 1f;
    private bool stopSpawn;
    private bool firstSpawn = true;
    private Camera? mainCamera;
    private int screenWidth;
    private int screenHeight;

    /// <summary>The spawner is stopped for good.</summary>
    public bool IsStopped => stopSpawn;

    /// <summary>Checks whether to spawn its car now; otherwise checks again later, sooner the nearer the truck.</summary>
    public void CheckAI()
    {
        if (stopSpawn)
        {
            return;
        }

        d = Vector3.Distance(playerTransform.Position, myTransform.Position);
        var spawn = d > NearLimit && d < carAISpawnDistance && IsBehindCamera() && AAA();
        if (firstSpawn)
        {
            if (d < carAISpawnDistance)
            {
                spawn = AAA();
            }

            firstSpawn = false;
        }

        if (!spawn)
        {
            CallLater(nameof(CheckAI), MathX.Clamp(d / CheckDistanceScale, FastestCheck, SlowestCheck));
            return;
        }

        var prefabs = MyGameManager.myGameManager!.carAIPrefabs;
        var template = prefabs[GameRandom.Range(0, prefabs.Count)];
        var car = SpawnManager.Spawn(template, myTransform.Position + SpawnLift, myTransform.Rotation);
        if (car.GetComponent<CarAI>() is { } carAI)
        {
            carAI.cWP = myTransform.SiblingIndex;
            carAI.wp = myTransform.Parent!.SceneObject.GetComponent<MyWPSystem>();
            carAI.carSpawnerScript = this;
            carAI.Start1();
        }
    }

    /// <summary>Stops the spawner for good.</summary>
    public void StopSpawn()
    {
        stopSpawn = true;
        CancelCalls();
    }

    protected override void OnFirstFrame()
    {
        mainCamera = Camera.Main;
        myTransform = Transform;
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        carAISpawnDistance = MyGameManager.myGameManager!.spawnDistance;
        playerTransform = PlayerCar.playerCar!.Transform;
        CheckAI();
    }

    /// <summary>The waypoint is off screen: behind the camera or outside the picture.</summary>
    private bool IsBehindCamera()
    {
        if (mainCamera is null)
        {
            return true;
        }

        var screen = mainCamera.WorldToScreenPoint(myTransform.Position);
        return screen.Z < 0f || screen.X < 0f || screen.X > screenWidth || screen.Y < 0f || screen.Y > screenHeight;
    }

    /// <summary>The spot is free: the first thing over a car's ground at the waypoint is not a car or the truck.</summary>
    private bool AAA()
    {
        var from = myTransform.Position + new Vector3(0f, FreeSpotHeight, 0f);
        if (!PhysicsQueries.BoxCast(from, FreeSpotHalfSize, -Vector3.UnitY, out var hit, myTransform.Rotation))
        {
            return true;
        }

        var other = hit.BodyObject;
        return !(other.CompareTag(GameTags.Traffic) || other.CompareTag(GameTags.TruckBody) || other.CompareTag(GameTags.Player)
            || hit.SceneObject.CompareTag(GameTags.Traffic) || hit.SceneObject.CompareTag(GameTags.TruckBody));
    }
}
