/*
 * Prints how the rig behaves, with and without the trailer, for a person to read when tuning; it
 * asserts nothing. One rig goes through rest, a minute of full throttle, a full-lock turn and a
 * braking run, and each stage starts from the state the last one left.
 */
using System.Numerics;
using Hauler.Engine.Vehicles;
using Xunit.Abstractions;

namespace Hauler.Engine.Tests.Vehicles;

[Collection("ProcessState")]
public sealed class TruckProbeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Probe(bool trailer)
    {
        var rig = TruckRig.Create(trailer);
        output.WriteLine($"rest pos {rig.Position} vel {rig.Body.Velocity} tilt {rig.Tilt} sleeping {rig.Body.IsSleeping}");
        foreach (var w in rig.Truck.Wheels) output.WriteLine($"{w.Name} grounded {w.IsGrounded} comp {w.Compression} load {w.Load}");
        rig.Input = new DrivingInput(0, 1, 0, 0);
        var maxKmh = 0f;
        // Twelve rounds of 5 s, with one line printed after each; the maximum speed carries over
        // from round to round.
        for (var t = 0; t < 60; t += 5)
        {
            rig.Drive(5, () => maxKmh = MathF.Max(maxKmh, rig.Truck.Speed));
            // The bend is read only when there is a trailer, since TrailerBend dereferences it.
            output.WriteLine($"t {t + 5} speed {rig.Truck.Speed:F1} gear {rig.Truck.Engine.Gear} rpm {rig.Truck.Engine.Rpm:F0} pos {rig.Position} heading {rig.Heading:F2} yawrate {rig.Body.AngularVelocity.Y:F4} tilt {rig.Tilt:F1} bend {(trailer ? rig.TrailerBend : 0):F1} max {maxKmh:F1}");
        }

        rig.Input = new DrivingInput(1, 1, 0, 0);
        var maxTilt = 0f;
        rig.Drive(8, () => maxTilt = MathF.Max(maxTilt, rig.Tilt));
        output.WriteLine($"turn: speed {rig.Truck.Speed:F1} heading {rig.Heading:F1} maxTilt {maxTilt:F1} bend {(trailer ? rig.TrailerBend : 0):F1}");
        rig.Input = new DrivingInput(0, 0, 1, 0);
        // Taken while the truck is still turning, so the distance printed below is the straight
        // line between two points and not the path driven.
        var start = rig.Position;
        var v0 = rig.Truck.Speed;
        rig.DriveUntil(() => rig.Truck.Speed < 0.5f, 30);
        output.WriteLine($"brake from {v0:F1}: dist {Vector3.Distance(start, rig.Position):F1}");
    }
}
