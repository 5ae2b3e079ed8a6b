using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.City;

/// <summary>
/// Builds a generated city into the current scene: per chunk a few merged meshes (one per material) and static
/// box colliders, the lamps and lit windows the night switches on, the sun, and plain objects for every place
/// the game's components go on; and for views from far away, regions of chunks merged further (made when first
/// needed). Everything is made in the layout's order, so the same layout builds the same scene. The faces are
/// made once per layout and process (<see cref="CityChunkCache"/>); <see cref="WarmUp"/> makes the shipped city's
/// on another thread, so the first world load finds them made.
/// </summary>
public static class CityBuilder
{
    /// <summary>The name of the sun's object, which the day and night cycle looks for.</summary>
    public const string SunName = "Directional Light";

    /// <summary>Starts generating the shipped city and making its faces on another thread; the game calls this as it starts.</summary>
    public static void WarmUp() => Task.Run(static () => CityChunkCache.Of(CityLayoutCache.Shipped));

    public static CityScene Build(CityLayout layout)
    {
        var materials = CityMaterials.Instance;
        var built = CityChunkCache.Of(layout);
        var root = new SceneObject("City");
        var scenery = new SceneObject("Scenery", root);
        var streetLights = new SceneObject("StreetLights", root);
        var nightWindows = new SceneObject("NightWindows", root);
        var culler = root.AddComponent<CityDetailCuller>();
        var vertices = 0;
        var near = new Dictionary<ChunkId, List<SceneObject>>();
        foreach (var chunk in built.Chunks)
        {
            vertices += chunk.VertexCount;
            var day = new SceneObject($"Chunk {chunk.Id.X},{chunk.Id.Z}", scenery);
            chunk.AddDayObjects(day, materials, culler);
            var objects = new List<SceneObject> { day };
            if (chunk.AddLamps(streetLights, materials) is { } lamps)
            {
                objects.Add(lamps);
            }

            if (chunk.AddNightWindows(nightWindows, materials) is { } windows)
            {
                objects.Add(windows);
            }

            near.Add(chunk.Id, objects);
        }

        var litFacades = materials.MakeLitFacades();
        nightWindows.AddComponent<GlowSwitch>(s => s.Materials.AddRange(litFacades));
        CityFarRegions.Add(built.Regions, near, (scenery, streetLights), materials, litFacades, culler);
        streetLights.SetActive(false);
        nightWindows.SetActive(false);
        var colliders = CityColliders.Add(layout, built.Barriers, root);
        var places = CityPlaces.Add(layout, root);
        var sun = new SceneObject(SunName);
        sun.Transform.Rotation = MathX.LookRotation(layout.SunDirection);
        var light = sun.AddComponent<DirectionalLight>(l => l.Intensity = 1.05f);
        return new CityScene
        {
            Layout = layout,
            Root = root,
            Sun = light,
            StreetLights = streetLights,
            NightWindows = nightWindows,
            WaypointPaths = places.WaypointPaths,
            ParkingSlots = places.ParkingSlots,
            CarParks = places.CarParks,
            StopZones = places.StopZones,
            FuelStations = places.FuelStations,
            GunmanSpots = places.GunmanSpots,
            MissionSpots = places.MissionSpots,
            Races = places.Races,
            ColliderCount = colliders,
            VertexCount = vertices,
        };
    }
}
