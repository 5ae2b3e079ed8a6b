using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Turns the saved upgrade levels of a truck into its visible bumper and top and, on a driven truck, into a
/// higher top speed, torque and steering lock, less damage taken and less fuel burnt.
/// </summary>
public sealed class CarUpgrades : Component
{
    /// <summary>The upgrade kinds, in the order of the saved levels.</summary>
    public const int TopSpeed = 0;
    public const int Torque = 1;
    public const int Steering = 2;
    public const int Bumper = 3;
    public const int Top = 4;

    public int cCar;
    public List<SceneObject> cabinList = [];
    public List<SceneObject> bumperList = [];
    public List<SceneObject> topList = [];

    private float startS;
    private VehicleController? carController;

    /// <summary>The truck's top speed after upgrades, the base that health scales.</summary>
    public float StartS => startS;

    /// <summary>Shows the parts and scales the driving figures for the saved levels; scales again if run twice.</summary>
    public void SetCarUpgrade()
    {
        ShowVariant(bumperList, GameSaver.GetCU(cCar, Bumper));
        ShowVariant(topList, GameSaver.GetCU(cCar, Top));

        carController = GetComponent<VehicleController>();
        if (carController is null)
        {
            return;
        }

        float speedLevel = GameSaver.GetCU(cCar, TopSpeed);
        float torqueLevel = GameSaver.GetCU(cCar, Torque);
        float steerLevel = GameSaver.GetCU(cCar, Steering);
        var s = carController.MaxSpeed;
        var t = carController.MaxEngineTorque;
        var g = carController.MaxSteerAngle;
        carController.MaxSpeed = Raised(s, speedLevel);
        carController.MaxEngineTorque = Raised(t, torqueLevel);
        carController.MaxSteerAngle = Raised(g, steerLevel);
        startS = carController.MaxSpeed;

        if (GetComponent<PlayerCar>() is { } playerCar)
        {
            float bumperLevel = GameSaver.GetCU(cCar, Bumper);
            float topLevel = GameSaver.GetCU(cCar, Top);
            playerCar.damageFactor -= playerCar.damageFactor / 10f * bumperLevel;
            playerCar.fuelConsumption -= playerCar.fuelConsumption / 10f * topLevel;
        }
    }

    /// <summary>A driving figure raised by an upgrade level: a twentieth of it more a level.</summary>
    public static float Raised(float value, float level) => value + (value / 20f * level);

    /// <summary>Top speed from health: a quarter of <see cref="StartS"/> at no health, all of it at full.</summary>
    public void SetHPStats(float a)
    {
        if (carController is not null)
        {
            carController.MaxSpeed = (startS * 0.25f) + (startS * 0.75f * a);
        }
    }

    protected override void OnCreated() => SetCarUpgrade();

    private static void ShowVariant(List<SceneObject> variants, int level)
    {
        foreach (var variant in variants)
        {
            variant.SetActive(false);
        }

        if (level > 0 && level <= variants.Count)
        {
            variants[level - 1].SetActive(true);
        }
    }
}
