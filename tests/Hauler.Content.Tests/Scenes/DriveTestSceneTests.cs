using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Scenes;

[Collection("ProcessState")]
public sealed class DriveTestSceneTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var host = HeadlessHost.Create(1f / 60f);
        DriveTestScene.Register(host.Runtime);
        host.Load(DriveTestScene.DemoName);
        var truck = SceneObject.Find("Truck")!.GetComponent<VehicleController>()!;
        var trailer = SceneObject.Find("Trailer")!.GetComponent<Trailer>()!;
        var cam = SceneObject.Find("Main Camera")!;
        for (var f = 0; f < 600; f++)
        {
            host.Step();
            if (f % 30 == 0)
            {
                var w = truck.Wheels[0];
                output.WriteLine($"t={host.Clock.WorldTime:0.00} pos={truck.Transform.Position} v={truck.Speed:0.0} up={truck.Transform.Up.Y:0.000} tr={trailer.Transform.Position} hitched={trailer.IsHitched} wheelModel={w.Model!.Transform.Position} comp={w.Compression:0.000} cam={cam.Transform.Position} label={SceneObject.Find("labelSpeed")!.GetComponent<Hauler.Engine.UI.UiLabel>()!.Text}");
            }
        }
    }
}
