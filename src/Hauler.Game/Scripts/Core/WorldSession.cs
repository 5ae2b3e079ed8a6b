using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// What lives for one loaded world: the truck, the running mission, the HUD, the manager, the pursuit, the map and
/// the garage's parts. The runtime drops it with the scene, so the next world starts from an empty one; the
/// familiar names (<see cref="PlayerCar.playerCar"/>, <see cref="UIWorld.uiWorld"/>, ...) read it.
/// </summary>
public sealed class WorldSession
{
    /// <summary>The session of the current runtime's loaded scene.</summary>
    public static WorldSession Current => Runtime.Current.SceneState<WorldSession>();

    public PlayerCar? PlayerCar { get; set; }

    public SceneObject? PlayerCarObject { get; set; }

    public VehicleController? CarController { get; set; }

    /// <summary>Hands the truck's camera mounts to the camera switcher when the truck is made.</summary>
    public Action<Transform?, Transform?>? CameraMountsHook { get; set; }

    /// <summary>Turns the camera to the cargo when the truck asks.</summary>
    public Action? CargoCameraHook { get; set; }

    public UIWorld? UIWorld { get; set; }

    /// <summary>The sources the pause dialog muted.</summary>
    public List<AudioSource>? MutedAudio { get; set; }

    public MyGameManager? Manager { get; set; }

    /// <summary>The running story mission; none in free ride.</summary>
    public Mission? Mission { get; set; }

    public FreeRide? FreeRide { get; set; }

    /// <summary>Raised the moment a mission of this world ends, delivered or not, with the reason it ended.</summary>
    public event Action<Mission, MissionEndReason>? MissionEnded;

    /// <summary>Tells the listeners that <paramref name="mission"/> ended for <paramref name="reason"/>.</summary>
    public void EndMission(Mission mission, MissionEndReason reason) => MissionEnded?.Invoke(mission, reason);

    public MissionSO? MissionCatalogue { get; set; }

    /// <summary>A pursuit is on in this world.</summary>
    public bool Chasing { get; set; }

    public UIChase? ChaseDisplay { get; set; }

    public SpawnManager? SpawnManager { get; set; }

    public LevelMap? Map { get; set; }

    public MiniMapMarker? MiniMapMarker { get; set; }

    /// <summary>The enabled sprites of the map.</summary>
    public List<MapSprite> MapSprites { get; } = [];

    public CarUI? CarUI { get; set; }

    public CarInputUI? MobileButtons { get; set; }

    public TruckCamera? TruckCamera { get; set; }

    public GameAudio? GameAudio { get; set; }

    /// <summary>The source playing the level music.</summary>
    public AudioSource? Music { get; set; }

    public WeatherSystem? Weather { get; set; }

    public GarageSettings? GarageSettings { get; set; }

    public UpgradeBars? UpgradeBars { get; set; }

    /// <summary>The way from the truck to where it goes, which the maps draw and the autopilot drives.</summary>
    public RouteGuide? Route { get; set; }

    /// <summary>The enabled start zones of the missions offered in free ride.</summary>
    public List<MissionTrigger> Offers { get; } = [];
}
