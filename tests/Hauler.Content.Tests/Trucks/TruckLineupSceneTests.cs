/*
 * Loads the line-up scene headlessly, lets it run for three seconds, and checks the trucks and
 * then the camera. Each truck of the shipped table is found by its template name and compared with
 * the slot for its id. The theory's index picks the truck the camera must face, and front picks
 * the side it looks from.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Showcase;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Content.Tests.Trucks;

public sealed class TruckLineupSceneTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(7, true)]
    public void The_eight_rigs_stand_still_in_their_rows_and_the_camera_looks_at_the_chosen_one(int index, bool front)
    {
        var host = HeadlessHost.Create(1f / 50f);
        GameContent.Register(host.Runtime);
        TruckLineupScene.Register(host.Runtime);
        host.Load(TruckLineupScene.NameFor(index) + (front ? "-front" : string.Empty));
        host.StepSeconds(3f);

        var trucks = TruckTuningTable.LoadShipped().Trucks;
        foreach (var tuning in trucks)
        {
            var truck = SceneObject.Find(tuning.Template)!;
            var slot = TruckLineupScene.Slot(tuning.Id);
            // Height is zeroed on both sides, so settling on the suspension does not count as
            // drift.
            Assert.True(Vector3.Distance(truck.Transform.Position with { Y = 0f }, slot with { Y = 0f }) < 0.3f, $"{tuning.Template} rolled away from its slot");
            Assert.True(truck.GetComponent<VehicleController>()!.Speed < 0.5f);
            Assert.True(truck.GetComponentInChildren<Trailer>()!.IsHitched);
        }

        var camera = SceneObject.Find("Main Camera")!.Transform;
        var chosen = SceneObject.Find(trucks[index].Template)!;
        var toTruck = Vector3.Normalize(chosen.Transform.Position - camera.Position);
        Assert.True(Vector3.Dot(toTruck, camera.Forward) > 0.9f, "the camera looks away from its truck");
        // With front set, the camera must be on the +Z side of the truck; otherwise it must not
        // be.
        Assert.Equal(front, Vector3.Dot(camera.Position - chosen.Transform.Position, Vector3.UnitZ) > 0f);
        Assert.True(TruckPartNames.Find(chosen, TruckPartNames.BrakeLights)!.ActiveSelf, "the chosen truck's brake lamps are off");
    }
}
