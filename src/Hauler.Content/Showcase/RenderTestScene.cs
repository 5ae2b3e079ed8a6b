/*
 * Builds a small test city from fixed constants and a seeded random, with no state kept between
 * builds but the engine sound. Registering only stores the build function under the scene's name;
 * when it runs, it lays sky, ground, roads and buildings, then the truck, and only then the
 * cameras, because both take their place from the truck's position. The map camera and the corner
 * readout are joined by one shared render texture. The sky, ground, road and building steps can be
 * called separately, and the truck line-up scene does so, laying its own collider because the
 * ground and roads have none.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Art.Trucks;
using Hauler.Content.Data;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Showcase;

/// <summary>
/// A scene for looking at the renderer: a few hundred buildings of varied size and colour on a road grid,
/// one truck on an open square in the middle, the sun, a tinted sky and fog, a camera circling the truck, and a map camera drawing into an
/// image shown in the corner (the truck's map marker lives on the map layer, so only the map shows it).
/// </summary>
public static class RenderTestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "render-test";

    /// <summary>The height of the main roads' surface above the ground.</summary>
    internal const float RoadTop = 0.06f;

    /// <summary>
    /// The grid is centred on the origin: half its span is 16 * 48 / 2 = 384, so block centres run
    /// from -360 to 360. An even count puts a road at X = 0 and at Z = 0, and the truck stands on
    /// the former; an odd count would put a block there instead.
    /// </summary>
    private const int Blocks = 16;
    private const float BlockSize = 48f;
    private const float RoadWidth = 12f;

    private static readonly Color[] Palette =
    [
        new(0.86f, 0.83f, 0.76f), new(0.75f, 0.62f, 0.5f), new(0.62f, 0.66f, 0.7f), new(0.9f, 0.9f, 0.88f),
        new(0.55f, 0.42f, 0.36f), new(0.7f, 0.74f, 0.64f), new(0.82f, 0.7f, 0.52f), new(0.48f, 0.52f, 0.58f),
    ];

    /// <summary>
    /// Rendered when a truck first asks for the value and kept from then on, so building the scene
    /// again reuses the same clip.
    /// </summary>
    private static readonly Lazy<AudioClip> EngineHum = new(() =>
    {
        var loop = new MusicSequencer(150f, 4, 8);
        for (var step = 0; step < 8; step++)
        {
            loop.Note(step, 31, 1.2f, Waveform.Saw, 0.25f, Envelope.Flat).Noise(step, 0.5f, 0.12f, 0.9f, Envelope.Pluck);
        }

        return loop.Render("idling engine");
    });

    /// <summary>Registers the scene with a runtime.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>The sun, ambient light, a tinted sky and fog.</summary>
    internal static void BuildSkyAndSun()
    {
        RenderSettings.AmbientSkyColor = new Color(0.36f, 0.4f, 0.48f);
        RenderSettings.Sky = new SkyMaterial { Tint = new Color(0.56f, 0.5f, 0.46f) };
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.8f, 0.82f, 0.84f);
        RenderSettings.FogStart = 70f;
        // Fog is complete at 420, well inside the camera's far clip of 600, so distant buildings
        // fade out before they would be cut off.
        RenderSettings.FogEnd = 420f;

        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(48f, 35f, 0f);
        sun.AddComponent<DirectionalLight>(l => l.Intensity = 1.05f);
    }

    private static void Build()
    {
        BuildSkyAndSun();
        BuildGround();
        BuildRoads();
        // A fixed seed gives the same city on each run, which keeps pictures of the renderer
        // comparable.
        BuildBuildings(new SeededRandom(7), solid: false);
        var truck = BuildTruck();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = 600f);
        // The target is a copied vector, not a link to the truck: the camera would go on circling
        // this spot if the truck were moved later.
        camera.AddComponent<RenderTestOrbit>(o => o.target = truck.Transform.Position);

        var mapImage = new RenderTexture(256, 256);
        var map = new SceneObject("Map Camera");
        // Looks straight down from 200 above the truck, so the far clip of 400 set below reaches
        // past the ground.
        map.Transform.Position = truck.Transform.Position + new Vector3(0f, 200f, 0f);
        map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        map.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 110f;
            c.FarClip = 400f;
            c.CullingMask = RenderLayers.Everything;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.2f, 0.24f, 0.22f);
            c.TargetTexture = mapImage;
            c.Depth = -1;
        });

        new SceneObject("Readout").AddComponent<RenderTestReadout>(r => r.mapImage = mapImage);
    }

    /// <summary>The grass ground, 1400 m square, drawn only.</summary>
    internal static void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(1400f, 1f, 1400f);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Plane;
            r.Material = new Material(new Color(0.5f, 0.56f, 0.46f))
            {
                Texture = ProceduralTextures.Noise(128, 6f, new Color(0.8f, 0.82f, 0.78f), Color.White, 3),
                Tiling = new Vector2(40f, 40f),
            };
            r.IsStatic = true;
            r.CastShadows = false;
        });
    }

    /// <summary>The road grid of the blocks, drawn only.</summary>
    internal static void BuildRoads()
    {
        var road = new Material(Color.White)
        {
            Texture = ProceduralTextures.RoadMarkings(new Color(0.23f, 0.23f, 0.25f), new Color(0.92f, 0.9f, 0.82f)),
        };
        // One road width is added so the outermost roads, centred at -384 and 384, meet in full
        // corners: 768 + 12 = 780.
        var length = (Blocks * BlockSize) + RoadWidth;
        // One repeat of the markings covers 8 m, so 780 m takes 97.5 repeats.
        road.Tiling = new Vector2(length / 8f, 1f);
        var half = Blocks * BlockSize * 0.5f;
        for (var i = 0; i <= Blocks; i++)
        {
            var offset = -half + (i * BlockSize);
            // The two directions have different thicknesses, 0.06 and 0.04, so at crossings the Z
            // roads lie clearly on top instead of flickering against the X roads in the same
            // plane.
            AddRoad($"Road Z {i}", new Vector3(offset, 0.03f, 0f), 0f, length, road, RoadTop);
            AddRoad($"Road X {i}", new Vector3(0f, 0.02f, offset), 90f, length, road, 0.04f);
        }
    }

    private static void AddRoad(string name, Vector3 center, float yaw, float length, Material material, float thickness)
    {
        var road = new SceneObject(name);
        // The height passed in the centre is replaced: half the thickness rests the slab on the
        // ground with its top at exactly the thickness.
        road.Transform.Position = center with { Y = thickness * 0.5f };
        road.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        road.Transform.LocalScale = new Vector3(RoadWidth, thickness, length);
        road.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Cube;
            r.Material = material;
            r.IsStatic = true;
            r.CastShadows = false;
        });
    }

    /// <summary>
    /// Buildings on every block but the four around the middle; solid ones get a box collider, so a truck
    /// driving into them stops.
    /// </summary>
    internal static void BuildBuildings(SeededRandom random, bool solid)
    {
        // Two materials for each palette colour, at indices 2n and 2n + 1, which differ in the
        // last argument of their window texture.
        var walls = new Material[Palette.Length * 2];
        for (var i = 0; i < walls.Length; i++)
        {
            var windows = ProceduralTextures.WindowGrid(Color.White, new Color(0.3f, 0.36f, 0.44f), new Color(0.95f, 0.86f, 0.6f), 0.2f, 11 + (i % 2));
            walls[i] = new Material(Palette[i / 2]) { Texture = windows, Tiling = new Vector2(1f / 14f, 1f / 14f) };
        }

        var roof = new Material(Color.White);
        var half = Blocks * BlockSize * 0.5f;
        // The road's width and a further 4 m come off the block, leaving 48 - 12 - 4 = 32 m to
        // build on.
        var plot = BlockSize - RoadWidth - 4f;
        for (var bx = 0; bx < Blocks; bx++)
        {
            for (var bz = 0; bz < Blocks; bz++)
            {
                // The four blocks around the middle stay open, so the circling camera never enters a building.
                if (bx is Blocks / 2 or (Blocks / 2) - 1 && bz is Blocks / 2 or (Blocks / 2) - 1)
                {
                    continue;
                }

                var blockCenter = new Vector3(-half + ((bx + 0.5f) * BlockSize), 0f, -half + ((bz + 0.5f) * BlockSize));
                // 0 at the middle and 1 at the edge of the grid along an axis; blocks near the
                // corners exceed 1, as at (360, 360), which gives about 1.33.
                var fromMiddle = new Vector2(blockCenter.X, blockCenter.Z).Length() / half;
                // The order of the random draws is part of the city: adding, removing or moving
                // one changes what follows for the same seed. The solid flag draws nothing, so it
                // leaves the layout alone.
                var lots = random.Range(1, 3);
                for (var lot = 0; lot < lots; lot++)
                {
                    // Two buildings get 32 / 2 - 1 = 15 m each and stand 8.5 m either side of the
                    // centre, which leaves a 2 m gap between them and keeps their outer walls on
                    // the plot's edge.
                    var width = lots == 1 ? plot : (plot * 0.5f) - 1f;
                    var depth = random.Range(plot * 0.55f, plot);
                    var tallest = MathX.Lerp(70f, 16f, fromMiddle);
                    // Heights snap to multiples of 3.5: a draw of 20 becomes 21, and the lowest
                    // draw of 8 becomes 7.
                    var height = MathF.Round(random.Range(8f, tallest) / 3.5f) * 3.5f;
                    var x = lots == 1 ? 0f : (lot == 0 ? -1f : 1f) * ((plot * 0.25f) + 0.5f);
                    // The shift is at most half the depth left over, so the building never leaves
                    // its plot.
                    var z = random.Range(-(plot - depth) * 0.5f, (plot - depth) * 0.5f);
                    var building = new SceneObject($"Building {bx},{bz},{lot}");
                    building.Transform.Position = blockCenter + new Vector3(x, 0f, z);
                    var wall = walls[random.Range(0, walls.Length)];
                    building.AddComponent<MeshRenderer>(r =>
                    {
                        r.Mesh = BuildingModel.Create(width, height, depth);
                        r.Materials.Add(wall);
                        r.Materials.Add(roof);
                        r.IsStatic = true;
                    });
                    if (solid)
                    {
                        building.AddComponent<BoxCollider>(c =>
                        {
                            // The building's origin is at its foot, so the box is raised by half
                            // its height.
                            c.Center = new Vector3(0f, height * 0.5f, 0f);
                            c.Size = new Vector3(width, height, depth);
                        });
                    }
                }
            }
        }
    }

    /// <summary>The lightest of the game's trucks as still models: its cab and its trailer at the hitch.</summary>
    private static SceneObject BuildTruck()
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[0];
        var frame = new TruckFrame(tuning);
        var truck = new SceneObject("Truck");
        // Stands on the Z road through the middle; the height equals that road's top, so the two
        // must change together.
        truck.Transform.Position = new Vector3(0f, 0.06f, 6f);
        truck.Transform.EulerAngles = new Vector3(0f, 18f, 0f);
        Still(truck, "Cab", Vector3.Zero, CabModel.For(frame), tuning.Paint);
        Still(truck, "CabGlass", Vector3.Zero, CabModel.GlassFor(frame), Color.White);
        Still(truck, "Trailer", new Vector3(0f, frame.HitchY, frame.HitchZ), TrailerModel.For(frame), tuning.TrailerPaint);

        truck.AddComponent<AudioSource>(s =>
        {
            s.Clip = EngineHum.Value;
            s.Loop = true;
            s.Volume = 0.35f;
        });

        // As a child of the truck, the marker takes on its position and heading.
        var marker = new SceneObject("Truck Marker", truck) { Layer = RenderLayers.Map };
        marker.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        marker.Transform.LocalScale = new Vector3(14f, 1f, 24f);
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Cone;
            r.Material = new Material(new Color(1f, 0.85f, 0.1f)) { Unlit = true };
            r.CastShadows = false;
        });
        return truck;
    }

    /// <summary>
    /// Adds one motionless part with its own materials, the given paint first and plain white
    /// second.
    /// </summary>
    private static void Still(SceneObject parent, string name, Vector3 local, Mesh mesh, Color paint)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = local;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Materials.Add(new Material(paint));
            r.Materials.Add(new Material(Color.White));
        });
    }
}
