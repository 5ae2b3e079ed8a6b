using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.City;

/// <summary>
/// Builds a generated city into the current scene: per chunk a few merged meshes (one per material) and static
/// box colliders, the lamps and lit windows the night switches on, the sun, and plain objects for every place
/// the game's components go on. Everything is made in the layout's order, so the same layout builds the same scene.
/// </summary>
public static class CityBuilder
{
    /// <summary>The name of the sun's object, which the day and night cycle looks for.</summary>
    public const string SunName = "Directional Light";

    public static CityScene Build(CityLayout layout)
    {
        var materials = CityMaterials.Instance;
        var barriers = CityBarriers.Of(layout);
        var chunks = Geometry(layout, barriers);
        var root = new SceneObject("City");
        var scenery = new SceneObject("Scenery", root);
        var streetLights = new SceneObject("StreetLights", root);
        var nightWindows = new SceneObject("NightWindows", root);
        var culler = root.AddComponent<CityDetailCuller>();
        var vertices = 0;
        foreach (var chunk in chunks)
        {
            vertices += chunk.VertexCount;
            chunk.AddDayObjects(new SceneObject($"Chunk {chunk.Id.X},{chunk.Id.Z}", scenery), materials, culler);
            chunk.AddLamps(streetLights, materials);
            chunk.AddNightWindows(nightWindows, materials);
        }

        streetLights.SetActive(false);
        nightWindows.SetActive(false);
        var colliders = CityColliders.Add(layout, barriers, root);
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

    /// <summary>The faces of every chunk, in order of the chunks' first appearance in the layout.</summary>
    private static List<ChunkGeometry> Geometry(CityLayout layout, List<(ChunkId Chunk, Box Box)> barriers)
    {
        var byId = new Dictionary<ChunkId, ChunkGeometry>();
        var ordered = new List<ChunkGeometry>();
        ChunkGeometry Of(ChunkId id)
        {
            if (!byId.TryGetValue(id, out var chunk))
            {
                chunk = new ChunkGeometry(id, layout.Chunks.AreaOf(id));
                byId.Add(id, chunk);
                ordered.Add(chunk);
            }

            return chunk;
        }

        foreach (var surface in layout.Surfaces)
        {
            CityGeometry.AddSurface(Of(surface.Chunk), surface, layout);
        }

        foreach (var decal in layout.Decals)
        {
            CityGeometry.AddDecal(Of(decal.Chunk), decal);
        }

        for (var i = 0; i < layout.Buildings.Count; i++)
        {
            CityGeometry.AddBuilding(Of(layout.Buildings[i].Chunk), layout.Buildings[i], i);
        }

        foreach (var prop in layout.Props)
        {
            CityGeometry.AddProp(Of(prop.Chunk), prop);
        }

        foreach (var light in layout.StreetLights)
        {
            CityGeometry.AddStreetLight(Of(light.Chunk), light);
        }

        foreach (var barrier in barriers)
        {
            CityGeometry.AddBarrier(Of(barrier.Chunk), barrier.Box);
        }

        return ordered;
    }
}
