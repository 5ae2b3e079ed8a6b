/*
 * Builds the scene that the map tests share, with real map components on plain objects, and
 * exposes the parts they read or move. The constructor does all the work: host, truck, optional
 * mission, full map, player map object, sprite and minimap marker, then one frame. Child objects
 * are created before the component that uses them is added to their parent. The truck is published
 * through the static PlayerCar.playerCarGo, so a new rig replaces the previous one's truck there.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;

namespace Hauler.Game.Tests.Map;

/// <summary>
/// A truck, an optional current mission with its destination, the full map over a city 1600 m square, the
/// player map object with its icon, one map sprite and the minimap's arrow, on a 1280 × 720 screen.
/// </summary>
internal sealed class MapRig
{
    /// <summary>
    /// Half the side of the city in metres. The city is centred on the origin, so its edges lie at
    /// -800 and 800 on both x and z.
    /// </summary>
    public const float CityHalf = 800f;

    /// <summary>
    /// A null destination means no mission object at all; truckYaw is in degrees, with 0 facing +Z.
    /// </summary>
    public MapRig(Vector3 truck, Vector3? destination, float truckYaw = 0f)
    {
        Host = GameFixture.Create();
        Truck = new SceneObject("Truck");
        Truck.Transform.SetPositionAndRotation(truck, MathX.FromEuler(0f, truckYaw, 0f));
        PlayerCar.playerCarGo = Truck;
        if (destination is { } spot)
        {
            var mission = new SceneObject("Mission").AddComponent<Mission>();
            Destination = new SceneObject("DestinationPoint", mission.SceneObject);
            Destination.Transform.Position = spot;
            mission.destinationPoint = Destination;
        }

        var levelMap = new SceneObject("LevelMap");
        var camera = new SceneObject("MapCamera", levelMap);
        // The camera hangs 600 m up and looks straight down; the far clip of 1200 m reaches past
        // the ground.
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 600f, 0f), MathX.FromEuler(90f, 0f, 0f));
        MapCamera = camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.FarClip = 1200f;
        });
        // The full map starts closed, so its camera is off until a test calls Map().
        camera.SetActive(false);
        Map = levelMap.AddComponent<LevelMap>(m =>
        {
            m.confinerLX = m.confinerDY = -CityHalf;
            m.confinerRX = m.confinerUY = CityHalf;
        });

        // Starts as a child of the truck but does not stay one: the rig ends with PlayerMap having
        // no parent, following the truck by itself.
        PlayerMap = new SceneObject("PlayerMap", Truck);
        Icon = new SceneObject("Icon", PlayerMap);
        PlayerMap.AddComponent<PlayerMapIcon>();
        Sprite = new SceneObject("mapM4").AddComponent<MapSprite>();

        var miniMap = new SceneObject("MiniMapMarker");
        miniMap.AddComponent<UiRect>();
        var arrow = new SceneObject("Arrow", miniMap);
        Arrow = arrow.AddComponent<UiRect>();
        // Hidden at the start, so a test that finds the arrow shown knows that the marker did it.
        arrow.SetActive(false);
        Marker = miniMap.AddComponent<MiniMapMarker>();
        // One frame passes before a test uses the rig, so the components have run once.
        Host.Step();
    }

    public GameFixture Host { get; }

    public SceneObject Truck { get; }

    public SceneObject? Destination { get; }

    public Camera MapCamera { get; }

    public LevelMap Map { get; }

    public SceneObject PlayerMap { get; }

    public SceneObject Icon { get; }

    public MapSprite Sprite { get; }

    public UiRect Arrow { get; }

    public MiniMapMarker Marker { get; }

    /// <summary>
    /// Includes the camera's height, so expected centres carry 600 as y.
    /// </summary>
    public Vector3 MapCentre => MapCamera.Transform.Position;

    /// <summary>The world x under the left edge of the full map's view.</summary>
    public float ViewLeftEdge => MapCamera.ScreenToWorldPoint(new Vector3(0f, MapCamera.PixelRect.Height * 0.5f, 600f)).X;
}
