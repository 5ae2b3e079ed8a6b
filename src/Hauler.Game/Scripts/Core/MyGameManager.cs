using Hauler.Engine.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// The world's manager and its tuning table: the reward multipliers of the mission kinds, and whether the
/// story is over so that the world runs in free ride.
/// </summary>
public sealed class MyGameManager : Component
{
    public static MyGameManager? myGameManager;

    /// <summary>Cargo models of cargo types 0, 1 and 2.</summary>
    public List<Template> cargoTPrefabList = [];
    public List<Template> cargoDPrefabList = [];
    public List<Template> cargoTDPrefabList = [];

    public float time = 3f;
    public float damage = 3f;
    public float timeDamage = 5f;
    public float bomb = 5f;
    public float bombTime = 7f;
    public float race = 7f;
    public float chase = 7f;
    public float chaseDamage = 9f;

    /// <summary>Loudest volume of the player truck's engine sound.</summary>
    public float engineVolume = 0.35f;

    /// <summary>True once every story mission is done; it lasts for the rest of the run of the game.</summary>
    public static bool FreeRideMode { get; private set; }

    /// <summary>The reward multiplier of a mission kind; 0 for a value outside the kinds.</summary>
    public float RewardMultiplier(MissionBase.MissionType kind) => kind switch
    {
        MissionBase.MissionType.Time => time,
        MissionBase.MissionType.Damage => damage,
        MissionBase.MissionType.TimeDamage => timeDamage,
        MissionBase.MissionType.Bomb => bomb,
        MissionBase.MissionType.BombTime => bombTime,
        MissionBase.MissionType.Race => race,
        MissionBase.MissionType.Chase => chase,
        MissionBase.MissionType.ChaseDamage => chaseDamage,
        _ => 0f,
    };

    protected override void OnCreated()
    {
        myGameManager = this;
        if (GameSaver.CLevel >= MissionSO.GetMissions().Count)
        {
            FreeRideMode = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (myGameManager == this)
        {
            myGameManager = null;
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        myGameManager = null;
        FreeRideMode = false;
    }
}
