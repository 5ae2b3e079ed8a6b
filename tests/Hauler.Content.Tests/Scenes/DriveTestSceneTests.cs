/*
 * Drives the truck and trailer of the drive test scenes through real physics steps and checks
 * motion, hitch, camera, readout and controls. The constructor registers the scenes, and each test
 * then loads the demo, which drives itself, or the plain scene, where the test holds the controls.
 * Truck and TrailerOf look their objects up by name, so they can be used only after a load. The
 * long tests measure after each frame, so a brief fault in the middle of the run is caught as well
 * as a bad end.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Content.Showcase;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

public sealed class DriveTestSceneTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Counted in frames: 600 at 1/60 s each make ten seconds.
    /// </summary>
    private const int TenSeconds = 600;

    private readonly HeadlessHost host = GameFixture.Create(Frame);

    public DriveTestSceneTests() => DriveTestScene.Register(host.Runtime);

    private static VehicleController Truck => SceneHost.Named(TruckTemplates.Names[0]).GetComponent<VehicleController>()!;

    private static Trailer TrailerOf => SceneHost.Named("Trailer").GetComponent<Trailer>()!;

    [Fact]
    public void The_demo_drives_ten_seconds_forward_upright_within_its_top_speed_with_the_trailer_hitched_behind()
    {
        host.Load(DriveTestScene.DemoName);
        host.Step();
        var truck = Truck;
        var trailer = TrailerOf;

        // Lowered after the first frame, when the truck has set its top speed from its health; lowered so that the run reaches the top speed and the limiter has to hold it.
        truck.MaxSpeed = 40f;
        var start = truck.Transform.Position;
        var startForward = truck.Transform.Forward;
        // Takes the hitch point in the tractor's own space while the rig is at rest. Turned back
        // into world space later, it shows where the hitch should be, and its distance from the
        // trailer's hitch is the gap.
        var hitchOnTractor = truck.Transform.InverseTransformPoint(trailer.Transform.TransformPoint(trailer.Hitch));
        var top = 0f;
        var lowestUp = 1f;
        var widestHitchGap = 0f;
        var trailerNearest = float.MaxValue;
        // Distance along the truck's forward axis, positive when the trailer is behind: a truck at
        // z = 0 facing +Z with the trailer's centre at z = -4 gives 4.
        var restBehind = Vector3.Dot(truck.Transform.Position - trailer.Body!.WorldCenterOfMass, truck.Transform.Forward);

        for (var frame = 0; frame < TenSeconds; frame++)
        {
            host.Step();
            // Checked in each frame so that the message names the first frame and value that went
            // wrong.
            foreach (var value in (ReadOnlySpan<Vector3>)[truck.Transform.Position, trailer.Transform.Position, truck.Body!.Velocity, trailer.Body!.Velocity])
            {
                Assert.True(float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z), $"not finite at frame {frame}: {value}");
            }

            top = MathF.Max(top, truck.Speed);
            lowestUp = MathF.Min(lowestUp, truck.Transform.Up.Y);
            var gap = Vector3.Distance(truck.Transform.TransformPoint(hitchOnTractor), trailer.Transform.TransformPoint(trailer.Hitch));
            widestHitchGap = MathF.Max(widestHitchGap, gap);
            var behind = Vector3.Dot(truck.Transform.Position - trailer.Body.WorldCenterOfMass, truck.Transform.Forward);
            trailerNearest = MathF.Min(trailerNearest, behind);
        }

        var forward = Vector3.Dot(truck.Transform.Position - start, startForward);
        Assert.True(forward > 30f, $"the truck moved {forward} m forward");
        // Up.Y is the cosine of the lean, 1 when upright; 0.9 allows about 26 degrees.
        Assert.True(lowestUp > 0.9f, $"the truck leaned to up.y {lowestUp}");
        // The lower bound proves that the truck got near its limit of 40, the upper one that the
        // limiter held it there.
        Assert.InRange(top, 38f, 40f);
        Assert.True(trailer.IsHitched);
        Assert.True(widestHitchGap < 0.1f, $"the hitch opened by {widestHitchGap} m");
        Assert.True(restBehind > 2.5f, $"the trailer's centre stands {restBehind} m behind the tractor");
        // The trailer may close in by at most half a metre from its place at rest; a jackknife
        // would bring its centre much nearer.
        Assert.True(trailerNearest > restBehind - 0.5f, $"the trailer's centre came within {trailerNearest} m behind the tractor, {restBehind} m at rest");
    }

    [Fact]
    public void The_chase_camera_stays_behind_and_above_the_rig_looking_at_it_and_the_readout_shows_the_speed()
    {
        host.Load(DriveTestScene.DemoName);
        var truck = Truck;
        var camera = SceneHost.Named("Main Camera").Transform;
        var readout = SceneHost.Label("labelSpeed");

        for (var frame = 0; frame < TenSeconds; frame++)
        {
            host.Step();
            var toTruck = truck.Transform.Position - camera.Position;
            // Height is taken out first, so a camera high above the truck does not count as being
            // behind it.
            var behind = Vector3.Dot(toTruck with { Y = 0f }, truck.Transform.Forward);
            Assert.True(behind > 12f, $"the camera is {behind} m behind the truck at frame {frame}");
            Assert.True(camera.Position.Y > 6f, $"the camera is down at {camera.Position.Y} m at frame {frame}");
            Assert.True(Vector3.Dot(Vector3.Normalize(toTruck), camera.Forward) > 0.9f, $"the camera looks away from the truck at frame {frame}");
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{MathX.RoundToInt(truck.Speed)} km/h"), readout.Text);
        }
    }

    /// <summary>
    /// Each row holds its controls for three seconds. The first range is metres moved along +Z, the
    /// second the final heading in degrees, positive to the right: "W D" must end 3 to 50 m ahead,
    /// turned 30 to 120 degrees.
    /// </summary>
    [Theory]
    [InlineData("W", 8f, 50f, -2f, 2f)]
    [InlineData("W D", 3f, 50f, 30f, 120f)]
    [InlineData("Up Left", 3f, 50f, -120f, -30f)]
    [InlineData("RT LX+", 3f, 50f, 30f, 120f)]
    [InlineData("S", -50f, -5f, -2f, 2f)]
    public void Keys_and_pad_drive_the_truck(string controls, float minAlong, float maxAlong, float minHeading, float maxHeading)
    {
        host.Load(DriveTestScene.Name);
        foreach (var control in controls.Split(' '))
        {
            switch (control)
            {
                case "RT":
                    host.SetPadAxis(PadAxis.RightTrigger, 1f);
                    break;
                case "LX+":
                    host.SetPadAxis(PadAxis.LeftX, 1f);
                    break;
                default:
                    // Other words are parsed as key names, and a misspelt one throws. Nothing
                    // releases the keys, so they stay down for the whole run.
                    host.Devices.SetKey(Enum.Parse<Key>(control), true);
                    break;
            }
        }

        var truck = Truck;
        var start = truck.Transform.Position;
        host.StepSeconds(3f);

        var along = Vector3.Dot(truck.Transform.Position - start, Vector3.UnitZ);
        // X comes before Z in Atan2, so facing +Z is 0 degrees and facing +X is 90.
        var heading = MathF.Atan2(truck.Transform.Forward.X, truck.Transform.Forward.Z) * MathX.Rad2Deg;
        Assert.InRange(along, minAlong, maxAlong);
        Assert.InRange(heading, minHeading, maxHeading);
    }
}
