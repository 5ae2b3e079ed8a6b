using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// The city as built into a scene: the layout it came from (road graph, lanes, places and bounds for the later
/// builders), the objects made for it, and the switches of its night lights.
/// </summary>
public sealed class CityScene
{
    internal CityScene()
    {
    }

    public required CityLayout Layout { get; init; }

    /// <summary>The object everything of the city but the sun hangs under.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The sun, on the object named "Directional Light".</summary>
    public required DirectionalLight Sun { get; init; }

    /// <summary>
    /// The street lamps' glow and light on the road; inactive by day. Its children are one object per chunk, and one
    /// per region of chunks once the region has been seen from far away.
    /// </summary>
    public required SceneObject StreetLights { get; init; }

    /// <summary>
    /// The lit windows of the buildings; inactive by day. Its children are one object per chunk; far regions have
    /// none, their facades' windows glow while it is active.
    /// </summary>
    public required SceneObject NightWindows { get; init; }

    /// <summary>What a day and night cycle switches on for the night and off for the day.</summary>
    public IReadOnlyList<SceneObject> NightLights => [StreetLights, NightWindows];

    /// <summary>One object per traffic loop; its children, in order, are the waypoints of the closed loop.</summary>
    public required IReadOnlyList<SceneObject> WaypointPaths { get; init; }

    /// <summary>One placeholder per parked-car slot, in the layout's order, at the slot and turned to its heading.</summary>
    public required IReadOnlyList<SceneObject> ParkingSlots { get; init; }

    /// <summary>One object per car park, at the middle of its lot.</summary>
    public required IReadOnlyList<SceneObject> CarParks { get; init; }

    /// <summary>The stop zones of the car parks: trigger boxes on the ignore-raycast layer, without a renderer.</summary>
    public required IReadOnlyList<SceneObject> StopZones { get; init; }

    /// <summary>One object per fuel station at its pump, heading as the traffic that pulls in; its child "Fuel Trigger" is the trigger box.</summary>
    public required IReadOnlyList<SceneObject> FuelStations { get; init; }

    public required IReadOnlyList<SceneObject> GunmanSpots { get; init; }

    /// <summary>One object per mission spot, named as in the layout, on the lane and turned along it.</summary>
    public required IReadOnlyList<SceneObject> MissionSpots { get; init; }

    /// <summary>One object per race; its children are the rivals' paths, theirs the waypoints.</summary>
    public required IReadOnlyList<SceneObject> Races { get; init; }

    /// <summary>The city's rectangle, for the map's bounds.</summary>
    public Rect Bounds => Layout.Bounds;

    /// <summary>Box colliders the city is made of.</summary>
    public required int ColliderCount { get; init; }

    /// <summary>Vertices of all the city's meshes, night ones included.</summary>
    public required int VertexCount { get; init; }

    /// <summary>
    /// A hash over every object of the city: name, tag, layer, pose, the box of each collider and the size of each
    /// mesh, rounded to centimetres. Two builds of the same layout give the same hash.
    /// </summary>
    public ulong ComputeHash()
    {
        var hasher = new SceneHasher();
        hasher.Add(Sun.SceneObject);
        hasher.Add(Root);
        return hasher.Value;
    }
}
