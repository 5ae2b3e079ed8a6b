using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Content.City;

/// <summary>
/// Plain scene objects for the places the game's components are put on later: the waypoint paths (children are
/// the waypoints in order), parked-car slots, car parks with their stop-zone trigger, fuel stations with their
/// trigger, gunman spots, mission spots and the rivals' race paths. Each stands where its place is, turned to its heading.
/// </summary>
internal sealed class CityPlaces
{
    private CityPlaces()
    {
    }

    public List<SceneObject> WaypointPaths { get; } = [];

    public List<SceneObject> ParkingSlots { get; } = [];

    public List<SceneObject> CarParks { get; } = [];

    public List<SceneObject> StopZones { get; } = [];

    public List<SceneObject> FuelStations { get; } = [];

    public List<SceneObject> GunmanSpots { get; } = [];

    public List<SceneObject> MissionSpots { get; } = [];

    public List<SceneObject> Races { get; } = [];

    public static CityPlaces Add(CityLayout layout, SceneObject parent)
    {
        var places = new CityPlaces();
        var paths = new SceneObject("Waypoint Paths", parent);
        foreach (var loop in layout.Loops)
        {
            places.WaypointPaths.Add(AddPath(loop.Name, paths, loop.Waypoints));
        }

        var slots = new SceneObject("Parking Slots", parent);
        for (var i = 0; i < layout.ParkingSlots.Count; i++)
        {
            var slot = layout.ParkingSlots[i];
            places.ParkingSlots.Add(Place($"Parking Slot {i + 1}", slots, slot.Position, slot.Yaw));
        }

        var parks = new SceneObject("Car Parks", parent);
        foreach (var park in layout.CarParks)
        {
            var lot = park.Lot.Centre;
            var item = Place(park.Name, parks, new Vector3(lot.X, 0f, lot.Y), 0f);
            places.CarParks.Add(item);
            places.StopZones.Add(Trigger("Stop Zone", item, park.StopZone));
        }

        var stations = new SceneObject("Fuel Stations", parent);
        foreach (var site in layout.FuelSites)
        {
            var item = Place(site.Name, stations, site.Pump, site.Yaw);
            Trigger("Fuel Trigger", item, site.Trigger);
            places.FuelStations.Add(item);
        }

        var gunmen = new SceneObject("Gunman Spots", parent);
        for (var i = 0; i < layout.Gunmen.Count; i++)
        {
            places.GunmanSpots.Add(Place($"Gunman Spot {i + 1}", gunmen, layout.Gunmen[i].Position, layout.Gunmen[i].Yaw));
        }

        var spots = new SceneObject("Mission Spots", parent);
        foreach (var spot in layout.MissionSpots)
        {
            places.MissionSpots.Add(Place(spot.Name, spots, spot.Position, spot.Yaw));
        }

        var races = new SceneObject("Races", parent);
        foreach (var race in layout.Races)
        {
            var item = new SceneObject(race.Name, races);
            for (var i = 0; i < race.RivalPaths.Count; i++)
            {
                AddPath($"Rival {i + 1}", item, race.RivalPaths[i]);
            }

            places.Races.Add(item);
        }

        return places;
    }

    private static SceneObject AddPath(string name, SceneObject parent, IReadOnlyList<Waypoint> waypoints)
    {
        var path = new SceneObject(name, parent);
        for (var i = 0; i < waypoints.Count; i++)
        {
            Place($"Waypoint {i}", path, waypoints[i].Position, waypoints[i].Yaw);
        }

        return path;
    }

    private static SceneObject Place(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var item = new SceneObject(name, parent);
        item.Transform.SetPositionAndRotation(position, Quaternion.CreateFromYawPitchRoll(yaw * (MathF.PI / 180f), 0f, 0f));
        return item;
    }

    /// <summary>
    /// A trigger box on the ignore-raycast layer: the traffic cars' obstacle casts and the placement rays pass
    /// through it even when they ask for triggers.
    /// </summary>
    private static SceneObject Trigger(string name, SceneObject parent, Box box)
    {
        var item = new SceneObject(name, parent) { Layer = Layers.IgnoreRaycast };
        item.Transform.SetPositionAndRotation(box.Centre, Quaternion.Identity);
        item.AddComponent<BoxCollider>(c =>
        {
            c.Size = box.Size;
            c.IsTrigger = true;
        });
        return item;
    }
}
