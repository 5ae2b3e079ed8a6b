using System.Collections;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// The player's truck in the world: a fuel tank that empties with speed, health that drops on hard impacts and
/// limits the top speed, damage smoke, the mission's cargo on the trailer, a hold at a dead stop, and saving of
/// health and fuel per truck.
/// </summary>
public sealed class PlayerCar : Component, ICollisionHooks
{
    /// <summary>The gauges show the controller's speed reading times this; every speed shown to the player agrees with them.</summary>
    public const float ShownSpeedFactor = 2f;

    /// <summary>Impacts weaker than this, in metres per second, cost nothing.</summary>
    public const float MinImpact = 2.5f;

    /// <summary>How long after an impact that counted further impacts are ignored, in world seconds.</summary>
    public const float HitCoolDown = 0.25f;

    private const float FreeRideMass = 8500f;
    private const float FreeRideCargoMass = 3500f;
    private const float SmokeHealthShare = 0.7f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static PlayerCar? playerCar
    {
        get => WorldSession.Current.PlayerCar;
        set => WorldSession.Current.PlayerCar = value;
    }

    public static SceneObject? playerCarGo
    {
        get => WorldSession.Current.PlayerCarObject;
        set => WorldSession.Current.PlayerCarObject = value;
    }

    public static VehicleController? carController
    {
        get => WorldSession.Current.CarController;
        set => WorldSession.Current.CarController = value;
    }

    /// <summary>
    /// Hooks the cameras take: the cabin and bumper mounts when the truck is created, and the cargo view when a
    /// cargo is loaded. They stay unset until the world's cameras join them.
    /// </summary>
    public static Action<Transform?, Transform?>? cameraMountsHook
    {
        get => WorldSession.Current.CameraMountsHook;
        set => WorldSession.Current.CameraMountsHook = value;
    }

    public static Action? cargoCameraHook
    {
        get => WorldSession.Current.CargoCameraHook;
        set => WorldSession.Current.CargoCameraHook = value;
    }
#pragma warning restore IDE1006

    public SceneObject? trailer;
    public SceneObject? cargo;
    public Transform? cargoSpawnPoint;
    private readonly float carHp = 100f;
    public float cCarHp;
    public float damageFactor = 0.25f;
    public float carFuel = 100f;
    public float cCarFuel = 350f;
    public float fuelConsumption = 0.005f;
    public Transform? rulCamPosition;
    public Transform? bumperCamera;
    private readonly float velocityYReduce = 0.7f;
    private RigidBody rigid = null!;
    private Vector3 rigidVelocity;

    /// <summary>Raised for every impact that cost the truck health.</summary>
    public event Action? Hit;
    public bool reduceCameraShake;
    private bool cargoDamage;
    public SceneObject? manModel;
    private bool getDamage;
    public SceneObject? smokeObject;
    private CarUpgrades? carUpgrades;
    private bool setSmoke;
    private bool mDamade;

    private readonly List<WheelCollider> trailerWheels = [];
    private ImpactSounds? impactSounds;

    /// <summary>The shield: while true, impacts do nothing. Once set it stays for the truck's life.</summary>
    public bool NoDamage { get; set; }

    /// <summary>True from a speed boost until the next impact that counts or a repair sets the top speed back.</summary>
    public bool SpeedBoosted { get; private set; }

    /// <summary>Maximum health.</summary>
    public float CarHp => carHp;

    /// <summary>True while a cargo is on the truck and impacts reach the mission.</summary>
    public bool CargoDamage => cargoDamage;

    /// <summary>True during the cool-down after an impact that counted.</summary>
    public bool GetDamage => getDamage;

    /// <summary>The truck's velocity at the last physics step, in metres per second.</summary>
    public Vector3 RigidVelocity => rigidVelocity;

    /// <summary>Health as a whole percentage, as the display shows it.</summary>
    public int HpPercent => (int)(cCarHp / carHp * 100f);

    /// <summary>Fuel as a whole percentage, as the display shows it.</summary>
    public int FuelPercent => (int)(cCarFuel / carFuel * 100f);

    /// <summary>Shows the trailer and creates a cargo of kind 0, 1 or 2 on it.</summary>
    public void ShowCargo(int a)
    {
        if (trailer is not null)
        {
            trailer.SetActive(true);
            trailer.GetComponentsInChildren(trailerWheels);
            foreach (var wheel in trailerWheels)
            {
                wheel.MotorTorque = 1f;
            }

            trailerWheels.Clear();
        }

        var manager = MyGameManager.myGameManager;
        var list = a switch
        {
            0 => manager?.cargoTPrefabList,
            1 => manager?.cargoDPrefabList,
            2 => manager?.cargoTDPrefabList,
            _ => null,
        };
        if (list is null || list.Count == 0 || cargoSpawnPoint is null)
        {
            return;
        }

        cargo = list[GameSaver.CLevel % list.Count].InstantiateUnder(cargoSpawnPoint.SceneObject);
        cargoCameraHook?.Invoke();
        cargoDamage = true;
        if (MyGameManager.FreeRideMode)
        {
            rigid.Mass = FreeRideCargoMass;
        }
    }

    /// <summary>Takes the cargo off the truck; the trailer stays visible.</summary>
    public void HideCargo()
    {
        if (MyGameManager.FreeRideMode)
        {
            rigid.Mass = FreeRideMass;
        }

        trailer?.SetActive(true);
        cargo?.SetActive(false);
        cargoDamage = false;
    }

    /// <summary>Starts the engine at once.</summary>
    public void StartEngine() => carController?.StartEngine();

    /// <summary>Holds the truck still for one second of real time, also while the world is paused.</summary>
    public void StopCar() => StartRoutine(StopPlayer());

    /// <summary>Raises the top speed by a quarter until the next impact that counts or a repair.</summary>
    public void AddSpeed()
    {
        if (carController is not null)
        {
            carController.MaxSpeed += carController.MaxSpeed * 0.25f;
            SpeedBoosted = true;
        }

        Log.Debug(nameof(AddSpeed));
    }

    /// <summary>Restores full health and saves it.</summary>
    public void RepairCar()
    {
        GameSaver.SaveCHP(GameSaver.PlayerCCar, 100);
        cCarHp = Math.Clamp(GameSaver.LoadCHP(GameSaver.PlayerCCar), 1, 100);
        SetSmoke();
        UIWorld.uiWorld?.SetHp(HpPercent);
        ApplyHealthToSpeed();
    }

    /// <summary>Adds <paramref name="a"/> percent of the tank, saves the fuel and restarts burning.</summary>
    public void AddFuel(float a)
    {
        var before = cCarFuel;
        cCarFuel = Math.Min(Math.Max(cCarFuel + (carFuel * a / 100f), before), carFuel);
        GameSaver.SaveCFuel(GameSaver.PlayerCCar, (int)cCarFuel);
        UIWorld.uiWorld?.SetFuel(FuelPercent);
        RestartFuelBurning();
    }

    /// <summary>Starts burning fuel again (after one second, then every second).</summary>
    public void RestartFuelBurning()
    {
        CancelCall(nameof(SetFuelR));
        CallRepeating(nameof(SetFuelR), 1f, 1f);
    }

    /// <summary>Applies an impact of strength <paramref name="a"/> in metres per second.</summary>
    public void SetCarDamage(float a)
    {
        if (a < MinImpact || NoDamage || getDamage)
        {
            return;
        }

        impactSounds?.PlayImpact(a);
        cCarHp = Math.Clamp(cCarHp - (damageFactor * a), 1f, carHp);
        Hit?.Invoke();
        UIWorld.uiWorld?.SetHp(HpPercent);
        ApplyHealthToSpeed();
        SetSmoke();
        if (cCarHp > 1f)
        {
            HintBubbles.ShowHitBubble();
        }
        else if (!mDamade)
        {
            HintBubbles.ShowDamageBubble();
            mDamade = true;
        }

        if (Wallet.Current.Money < 0f)
        {
            UIWorld.uiWorld?.ShowNoM();
        }

        if (cargoDamage)
        {
            Mission.cMission?.SetCargoDamage((int)a);
        }

        getDamage = true;
        CallLater(nameof(EndHitCoolDown), HitCoolDown);
    }

    /// <summary>Brings the smoke in line with health: bigger as health drops, shown below 70 %.</summary>
    public void SetSmoke()
    {
        if (smokeObject is null)
        {
            return;
        }

        var r = cCarHp / carHp;
        smokeObject.Transform.LocalScale = new Vector3(1f - r);
        if (r < SmokeHealthShare && !setSmoke)
        {
            smokeObject.SetActive(true);
            setSmoke = true;
        }
        else if (r >= SmokeHealthShare && setSmoke)
        {
            smokeObject.SetActive(false);
            setSmoke = false;
        }
    }

    /// <summary>Saves health and fuel of the current truck as whole numbers.</summary>
    public void SaveCar()
    {
        GameSaver.SaveCHP(GameSaver.PlayerCCar, (int)cCarHp);
        GameSaver.SaveCFuel(GameSaver.PlayerCCar, (int)cCarFuel);
    }

    /// <summary>Burns fuel in proportion to speed; an empty tank opens the no-fuel dialog and stops burning.</summary>
    public void SetFuelR()
    {
        cCarFuel -= (carController?.Speed ?? 0f) * fuelConsumption;
        UIWorld.uiWorld?.SetFuel(FuelPercent);
        if (cCarFuel <= 0f)
        {
            UIWorld.uiWorld?.ShowNoFuel();
            CancelCall(nameof(SetFuelR));
        }
    }

    /// <summary>Shows twice the controller's speed reading.</summary>
    public void SetSpeed() => UIWorld.uiWorld?.SetSpeed((int)(ShownSpeedFactor * (carController?.Speed ?? 0f)));

    /// <inheritdoc />
    public void OnCollisionEntered(Collision collision)
    {
        Log.Debug(collision.SceneObject.Name);
        SetCarDamage(rigidVelocity.Length());
    }

    protected override void OnCreated()
    {
        playerCar = this;
        playerCarGo = SceneObject;
        carController = GetComponent<VehicleController>();
        rigid = GetComponent<RigidBody>() ?? throw new InvalidOperationException($"The truck '{Name}' needs a rigid body.");
        if (carController is not null && MyGameManager.myGameManager is { } manager)
        {
            carController.EngineVolume = manager.engineVolume;
        }

        cameraMountsHook?.Invoke(rulCamPosition, bumperCamera);
        if (!MyGameManager.FreeRideMode)
        {
            trailer?.SetActive(true);
        }
    }

    protected override void OnFirstFrame()
    {
        // Looked up here, not on creation: a template may add these after the truck component.
        carUpgrades = GetComponent<CarUpgrades>();
        impactSounds = GetComponentInChildren<ImpactSounds>();

        var truck = GameSaver.PlayerCCar;
        cCarHp = Math.Clamp(GameSaver.LoadCHP(truck), 1, 100);
        UIWorld.uiWorld?.SetHp(HpPercent);
        SetSmoke();
        ApplyHealthToSpeed();

        var savedFuel = GameSaver.LoadCFuel(truck);
        cCarFuel = savedFuel < 50 ? 50f : Math.Min(savedFuel, carFuel);
        UIWorld.uiWorld?.SetFuel(FuelPercent);

        CallRepeating(nameof(SetFuelR), 1f, 1f);
        CallRepeating(nameof(SetSpeed), 0f, 0.15f);
        if (MyGameManager.FreeRideMode)
        {
            rigid.Mass = FreeRideMass;
        }

        rigid.Constraints |= RigidBodyConstraints.FreezeRotation;
        CallLater(nameof(UnfreezeRotation), 1f);
    }

    protected override void OnPhysicsStep()
    {
        rigidVelocity = rigid.Velocity;
        if (rigidVelocity.Y > velocityYReduce)
        {
            rigidVelocity.Y *= 0.5f;
            rigid.Velocity = rigidVelocity;
        }
    }

    protected override void OnFrame()
    {
        if (reduceCameraShake && rulCamPosition is not null)
        {
            var euler = MathX.ToEuler(rulCamPosition.Rotation);
            rulCamPosition.Rotation = MathX.FromEuler(euler.X, euler.Y, 0f);
        }
    }

    protected override void OnDestroyed()
    {
        if (playerCar == this)
        {
            playerCar = null;
            playerCarGo = null;
            carController = null;
        }
    }

    private void ApplyHealthToSpeed()
    {
        if (carUpgrades is not null)
        {
            carUpgrades.SetHPStats(cCarHp / carHp);
            SpeedBoosted = false;
        }
    }

    private void EndHitCoolDown() => getDamage = false;

    private void UnfreezeRotation() => rigid.Constraints &= ~RigidBodyConstraints.FreezeRotation;

    private IEnumerator StopPlayer()
    {
        var body = carController?.GetComponent<RigidBody>() ?? rigid;
        var t = 0f;
        while (t < 1f)
        {
            body.Velocity = Vector3.Zero;
            t += Clock.UnscaledDeltaTime;
            yield return null;
        }
    }
}
