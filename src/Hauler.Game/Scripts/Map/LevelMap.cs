using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// The full-screen map: an orthographic camera (the first child) looking straight down, north up, zoomed in
/// steps between two limits, framed on the truck and the destination, dragged over the city on real time
/// and kept inside the city's bounds.
/// </summary>
public sealed class LevelMap : Component
{
    public const float ClosestZoom = 0.4f;
    public const float FarthestZoom = 1f;

    /// <summary>World units of camera half-height per unit of zoom.</summary>
    public const float HalfHeightPerZoom = 1000f;

    /// <summary>Past this zoom the north-south range widens.</summary>
    private const float WideZoom = 0.7f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static LevelMap? mapScript
    {
        get => WorldSession.Current.Map;
        set => WorldSession.Current.Map = value;
    }
#pragma warning restore IDE1006

    public float mapMoveSpeed = 25f;
    public float confinerLX;
    public float confinerRX;
    public float confinerDY;
    public float confinerUY;
    public Transform? mapCameraTransform;
    public Camera? mapCamera;
    public float zoomLevel = 0.5f;
    public bool showMap;
    public Vector3 mapMove;

    /// <summary>Opens the full map, framed on the truck and the current destination.</summary>
    public void Map()
    {
        showMap = true;
        mapCameraTransform!.SceneObject.SetActive(true);
        if (Destination() is { } destination && Truck() is { } truck)
        {
            zoomLevel = Math.Clamp(Vector3.Distance(truck.Position, destination.Position) * 0.001f, ClosestZoom, FarthestZoom);
        }

        var sprites = MapSprite.EnabledSprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].FixMapSprite(0f);
            sprites[i].SetSize(zoomLevel * 2f);
        }

        ZoomMap(0f);
    }

    /// <summary>Zooms in by <paramref name="a"/> (out when negative), within the limits, and recentres.</summary>
    public void ZoomMap(float a)
    {
        zoomLevel = Math.Clamp(zoomLevel - a, ClosestZoom, FarthestZoom);
        var sprites = MapSprite.EnabledSprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].SetSize(zoomLevel * 2f);
        }

        SceneObject.FindComponent<PlayerMapIcon>()?.SetScale(zoomLevel * 400f);
        mapCamera!.OrthographicSize = zoomLevel * HalfHeightPerZoom;
        Recentre();
        Confine();
    }

    /// <summary>Closes the full map and gives the sprites and the truck's icon back their minimap sizes.</summary>
    public void MapX()
    {
        showMap = false;
        mapCameraTransform!.SceneObject.SetActive(false);
        var sprites = MapSprite.EnabledSprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].f = false;
            sprites[i].SetSize(MapSprite.MiniMapSize);
        }

        SceneObject.FindComponent<PlayerMapIcon>()?.SetScale(PlayerMapIcon.MiniMapScale);
    }

    protected override void OnEnabled()
    {
        mapScript = this;
        if (Transform.ChildCount > 0)
        {
            mapCameraTransform = Transform.GetChild(0);
            mapCamera = mapCameraTransform.SceneObject.GetComponent<Camera>();
        }
    }

    protected override void OnFrame()
    {
        if (!showMap)
        {
            return;
        }

        mapMove = new Vector3(-InputDevices.GetAxis("MapX"), -InputDevices.GetAxis("MapY"), 0f);
        var step = mapMove * mapMoveSpeed * Clock.UnscaledDeltaTime;
        mapCameraTransform!.Position += mapCameraTransform.TransformDirection(step);
        Confine();
    }

    private void Recentre()
    {
        if (Truck() is not { } truck)
        {
            return;
        }

        var centre = Destination() is { } destination ? (truck.Position + destination.Position) * 0.5f : truck.Position;
        mapCameraTransform!.Position = new Vector3(centre.X, mapCameraTransform.Position.Y, centre.Z);
    }

    /// <summary>
    /// Keeps the view inside the city: the sides by the view's half-width, north and south by its half-height,
    /// widened when zoomed far out. A city narrower than the view along an axis is centred on that axis.
    /// </summary>
    private void Confine()
    {
        var h = mapCamera!.OrthographicSize;
        var e = zoomLevel > WideZoom ? zoomLevel * 200f : 0f;
        var p = mapCameraTransform!.Position;
        var x = Within(p.X, confinerLX, confinerRX, h * mapCamera.Aspect);
        var z = Within(p.Z, confinerDY, confinerUY, h - e);
        mapCameraTransform.Position = new Vector3(x, p.Y, z);
    }

    private static float Within(float centre, float low, float high, float halfView) =>
        high - low <= 2f * halfView ? (low + high) * 0.5f : Math.Clamp(centre, low + halfView, high - halfView);

    private static Transform? Truck() => PlayerCar.playerCarGo?.Transform;

    private static Transform? Destination() => Mission.cMission?.destinationPoint?.Transform;
}
