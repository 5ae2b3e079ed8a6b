using System.Numerics;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Showcase;

/// <summary>
/// A scene for driving the physics truck: the render test's blocks with solid ground and buildings, the
/// lightest of the eight trucks with its trailer on the middle road, a chase camera and a speed readout. "drive-test" is
/// driven from the keyboard and the pad; "drive-demo" is the same scene driving itself, for screenshots.
/// </summary>
public static class DriveTestScene
{
    /// <summary>The player-driven scene's name.</summary>
    public const string Name = "drive-test";

    /// <summary>The self-driving scene's name.</summary>
    public const string DemoName = "drive-demo";

    /// <summary>The road under the truck's start, on the middle road facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, RenderTestScene.RoadTop, -10.5f);

    /// <summary>Registers both scenes with a runtime.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(null));
        runtime.Scenes.Register(DemoName, () => Build(Demo));
    }

    /// <summary>
    /// The demo's drive by world time: full throttle up the middle road, from 4 s a gentle right turn onto the
    /// cross street, along it, and from 18 s braking to a stop; from 20 s the handbrake joins in and holds it
    /// there (the brake alone would reverse from standstill).
    /// </summary>
    public static DrivingInput Demo(float time) => time switch
    {
        < 4f => new(0f, 1f, 0f, 0f),
        < 9.2f => new(0.25f, 1f, 0f, 0f),
        < 18f => new(0f, 1f, 0f, 0f),
        < 20f => new(0f, 0f, 1f, 0f),
        _ => new(0f, 0f, 1f, 1f),
    };

    private static void Build(Func<float, DrivingInput>? script)
    {
        RenderTestScene.BuildSkyAndSun();
        RenderTestScene.BuildGround();
        RenderTestScene.BuildRoads();
        RenderTestScene.BuildBuildings(new SeededRandom(7), solid: true);
        BuildRoadSurface();

        DrivenTruck.Build(0, Start, 0f, script, farClip: 600f);
    }

    /// <summary>One flat collider at the roads' height under the whole map.</summary>
    private static void BuildRoadSurface()
    {
        var surface = new SceneObject("Road Surface");
        surface.Transform.Position = new Vector3(0f, RenderTestScene.RoadTop, 0f);
        const float half = 700f;
        Vector3[] corners = [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)];
        surface.AddComponent<MeshCollider>().SetMesh(corners, [0, 2, 1, 0, 3, 2]);
    }
}
