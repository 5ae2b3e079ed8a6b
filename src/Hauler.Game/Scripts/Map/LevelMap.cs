using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// The full-screen map: its first child carries a camera looking straight down, shown while the map is open,
/// framed on the truck and the current destination, zoomed in steps between two limits.
/// </summary>
public sealed class LevelMap : Component
{
    public const float ClosestZoom = 0.4f;
    public const float FarthestZoom = 1f;

    /// <summary>World units of camera half-height per unit of zoom.</summary>
    public const float HalfHeightPerZoom = 1000f;

    public static LevelMap? mapScript;

    public float zoomLevel = 0.5f;
    public bool showMap;

    private Transform? mapCameraTransform;
    private Camera? mapCamera;

    /// <summary>Opens the map framed on the truck and the destination.</summary>
    public void Map()
    {
        showMap = true;
        mapCameraTransform?.SceneObject.SetActive(true);
        if (Destination() is { } destination && PlayerCar.playerCarGo is { } truck)
        {
            zoomLevel = Math.Clamp(Vector3.Distance(truck.Transform.Position, destination) * 0.001f, ClosestZoom, FarthestZoom);
        }

        ZoomMap(0f);
    }

    /// <summary>Zooms in by <paramref name="a"/> (out when negative) and recentres the view.</summary>
    public void ZoomMap(float a)
    {
        zoomLevel = Math.Clamp(zoomLevel - a, ClosestZoom, FarthestZoom);
        if (mapCamera is not null)
        {
            mapCamera.OrthographicSize = zoomLevel * HalfHeightPerZoom;
        }

        if (mapCameraTransform is null || PlayerCar.playerCarGo is not { } truck)
        {
            return;
        }

        var centre = truck.Transform.Position;
        if (Destination() is { } destination)
        {
            centre = (centre + destination) * 0.5f;
        }

        mapCameraTransform.Position = new Vector3(centre.X, mapCameraTransform.Position.Y, centre.Z);
    }

    /// <summary>Closes the map.</summary>
    public void MapX()
    {
        showMap = false;
        mapCameraTransform?.SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        mapScript = this;
        if (Transform.ChildCount > 0)
        {
            mapCameraTransform = Transform.GetChild(0);
            mapCamera = mapCameraTransform.SceneObject.GetComponent<Camera>();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (mapScript == this)
        {
            mapScript = null;
        }
    }

    private static Vector3? Destination() => Mission.cMission?.destinationPoint?.Transform.Position;

    [ProcessReset]
    private static void ResetStatics() => mapScript = null;
}
