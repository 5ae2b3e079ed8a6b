using System.Globalization;
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Showcase;

/// <summary>
/// The eight trucks with their trailers parked in two rows on the render test's main street, engines running
/// and handbrakes on. "truck-lineup" looks along the rows from in front; "truck-lineup-0" to "truck-lineup-7"
/// look at one truck from where the chase camera rides, above and behind it; "truck-lineup-0-front" to
/// "truck-lineup-7-front" look at its cab from in front, low, as a passer-by sees it.
/// </summary>
public static class TruckLineupScene
{
    /// <summary>The overview scene's name.</summary>
    public const string Name = "truck-lineup";

    private const float RowSpacing = 7f;
    private const float Spacing = 26f;

    /// <summary>The name of the scene that looks at truck <paramref name="index"/>.</summary>
    public static string NameFor(int index) => string.Create(CultureInfo.InvariantCulture, $"{Name}-{index}");

    /// <summary>Where truck <paramref name="index"/> stands (the ground under its rear axles), facing +Z.</summary>
    public static Vector3 Slot(int index) => new((index % 2 == 0 ? -1f : 1f) * RowSpacing * 0.5f, RenderTestScene.RoadTop, (index / 2) * Spacing);

    /// <summary>Registers the overview and one scene per truck.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(null, front: false));
        var count = TruckTuningTable.LoadShipped().Trucks.Count;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            runtime.Scenes.Register(NameFor(i), () => Build(index, front: false));
            runtime.Scenes.Register(NameFor(i) + "-front", () => Build(index, front: true));
        }
    }

    private static void Build(int? focus, bool front)
    {
        RenderTestScene.BuildSkyAndSun();
        RenderTestScene.BuildGround();
        RenderTestScene.BuildRoads();
        RenderTestScene.BuildBuildings(new SeededRandom(7), solid: false);
        var surface = new SceneObject("Road Surface");
        surface.Transform.Position = new Vector3(0f, RenderTestScene.RoadTop, 0f);
        surface.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(400f, 0.1f, 400f);
            c.Center = new Vector3(0f, -0.05f, 0f);
        });

        var trucks = TruckTuningTable.LoadShipped().Trucks;
        foreach (var tuning in trucks)
        {
            var template = Runtime.Current.Resources.Load<Template>(tuning.Template);
            var truck = template.Instantiate(Slot(tuning.Id) + new Vector3(0f, tuning.OriginHeight + 0.05f, 0f), Quaternion.Identity);
            var controller = truck.GetComponent<VehicleController>()!;
            controller.StartEngine();
            controller.Input = static () => new DrivingInput(0f, 0f, 0f, 1f);
            if (tuning.Id == focus)
            {
                Light(truck, TruckPartNames.BrakeLights);
                Light(truck, TruckPartNames.TrailerBrakeLights);
            }
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.FarClip = 600f;
            c.FieldOfView = 50f;
        });
        if (focus is { } index)
        {
            var slot = Slot(index);
            var tuning = trucks[index];
            var towardMiddle = slot.X < 0f ? 1f : -1f;
            if (front)
            {
                camera.Transform.Position = slot + new Vector3(towardMiddle * 4.5f, 2.6f, tuning.Wheelbase + 8f);
                camera.Transform.LookAt(slot + new Vector3(0f, 2f, tuning.Wheelbase * 0.6f));
                return;
            }

            var back = tuning.TrailerLength + 8f;
            camera.Transform.Position = slot + new Vector3(towardMiddle * back * 0.45f, 9f, -back * 0.85f);
            camera.Transform.LookAt(slot + new Vector3(0f, 2f, tuning.Wheelbase * 0.5f));
        }
        else
        {
            camera.Transform.Position = new Vector3(0f, 13f, (3 * Spacing) + 24f);
            camera.Transform.LookAt(new Vector3(0f, 1f, Spacing));
        }
    }

    private static void Light(SceneObject truck, string lamps) => TruckPartNames.Find(truck, lamps)?.SetActive(true);
}
