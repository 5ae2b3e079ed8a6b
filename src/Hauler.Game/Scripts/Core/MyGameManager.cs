using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Traffic;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// Opens the world: on its first frame it makes the current mission live (or hands over to free ride), puts
/// the player's truck beside it, prepares the traffic and rolls the weather. It also carries the world's
/// tuning table, read by every part of the world through <see cref="myGameManager"/>.
/// </summary>
public sealed class MyGameManager : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static MyGameManager? myGameManager
    {
        get => WorldSession.Current.Manager;
        set => WorldSession.Current.Manager = value;
    }
#pragma warning restore IDE1006

    /// <summary>Multiplies collision damage against the explosive charge.</summary>
    public int missionExplosiveDamageFactor = 5;

    /// <summary>Holder of the garage tables, copied into the world so the paint finds its colours.</summary>
    public Template? garageSettings;

    /// <summary>The player's icon for the map and minimap.</summary>
    public Template? PlayerMap;

    /// <summary>One truck template per truck index; the digits of a name carry its height class.</summary>
    public List<Template> playerCarList = [];

    public List<Template> cargoTPrefabList = [];
    public List<Template> cargoDPrefabList = [];
    public List<Template> cargoTDPrefabList = [];

    public AudioClip? winSound;
    public AudioClip? fSound;

    /// <summary>Loudest volume of the truck's engine sound.</summary>
    public float engineVolume = 0.35f;

    public float carAIHornVolume = 0.5f;
    public List<AudioClip> carAIHornList = [];

    /// <summary>Traffic templates the spawners draw from; the chase kinds add the police to them.</summary>
    public List<Template> carAIPrefabs = [];

    public List<Template> chaseAIPrefabs = [];
    public List<Template> raceAIPrefabs = [];

    /// <summary>The city's roads and districts, which the offers measure and name; none in a world without a city.</summary>
    public IDeliveryMap? deliveryMap;

    public float spawnDistance = 50f;
    public float despawnDistance = 65f;
    public int cInterval = 4;
    public int chaseInterval = 4;
    public float carAISpeed = 7f;
    public float carAIMass = 100f;
    public float carAIHitMinTime = 10f;
    public float carAIHitMaxTime = 20f;

    /// <summary>The copy of <see cref="PlayerMap"/> made at set-up.</summary>
    public SceneObject? playerMapObj;

    public float fuelPrice = 1f;

    private AudioSource? sound;

    /// <summary>True once every story mission is done; it lasts for the rest of the run of the game.</summary>
    public static bool FreeRideMode
    {
        get => GameRun.Current.FreeRideMode;
        private set => GameRun.Current.FreeRideMode = value;
    }

    /// <summary>The reward multiplier of a mission kind, from the kinds table; 0 for a value outside the kinds.</summary>
    public float RewardMultiplier(MissionBase.MissionType kind) => MissionKinds.Find(kind)?.RewardMultiplier ?? 0f;

    /// <summary>The cargo templates of a cargo type (0 timed, 1 fragile, 2 timed fragile).</summary>
    public List<Template> CargoList(int cargoType) => cargoType switch
    {
        1 => cargoDPrefabList,
        2 => cargoTDPrefabList,
        _ => cargoTPrefabList,
    };

    /// <summary>Plays a clip once from the manager.</summary>
    public void PlayOnce(AudioClip clip)
    {
        if (sound is null)
        {
            sound = SceneObject.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        }

        sound.PlayOneShot(clip);
    }

    protected override void OnCreated()
    {
        myGameManager = this;
        if (GameSaver.CLevel >= MissionSO.GetMissions().Count)
        {
            FreeRideMode = true;
        }
    }

    protected override void OnFirstFrame()
    {
        garageSettings?.Instantiate();
        if (FreeRideMode)
        {
            FreeRide.Instance!.StartFreeRideMode();
        }
        else
        {
            SetUpStory();
        }

        foreach (var spawner in SceneObject.FindComponents<CarWPSpawner>())
        {
            spawner.SetWPSpawner();
        }

        TrafficPoolWarmer.Warm(this);

        SceneObject.FindComponent<WeatherSystem>()!.SetWeather();
        playerMapObj = PlayerMap?.Instantiate();
    }

    private void SetUpStory()
    {
        if (SceneObject.FindComponent<Mission>() is not null)
        {
            GameSaver.CLevel = MissionSO.GetActivaMission();
        }
        else
        {
            MissionSO.GetMissions()[GameSaver.CLevel].SetActive(true);
        }

        var mission = Mission.cMission!;
        mission.SetMission();
        if (SceneObject.FindComponent<PlayerCar>() is null)
        {
            var template = playerCarList[GameSaver.PlayerCCar];
            template.Instantiate(
                TruckPlacement.PositionOver(mission.Transform.Position, template.Name),
                TruckPlacement.YawOnly(mission.Transform.Rotation));
        }

        if (MissionKinds.Find(mission.missionType) is { Chased: true })
        {
            for (var level = 0; level < mission.chaseLevel; level++)
            {
                carAIPrefabs.AddRange(chaseAIPrefabs);
            }
        }
    }
}
