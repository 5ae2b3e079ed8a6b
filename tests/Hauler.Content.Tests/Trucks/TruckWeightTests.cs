/*
 * Measures driving behaviour by simulation: acceleration, braking distance, cab movement, steering
 * lock, coasting and trailer weight. Each test takes rows from the shipped table, creates rigs
 * with TruckOnFlatGround, sets rig.Input and steps until a speed or a time limit is reached. Peaks
 * and elapsed time are gathered in the callback that runs after each step. Laden must be called
 * before driving where the load matters, as a new rig has an empty trailer.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Trucks;

/// <summary>Each truck of the table driven on a flat straight: its weight shows in how it pulls away, stops and steers.</summary>
public sealed class TruckWeightTests(ITestOutputHelper output)
{
    /// <summary>
    /// Turns km/h into m/s for the braking test. 60 / 3.6 is 16.67 m/s, or 0.33 m in a step of 0.02
    /// s, so the shortest accepted stop is about 19.67 m.
    /// </summary>
    private const float KmhPerMetrePerSecond = 3.6f;

    private static IReadOnlyList<TruckTuning> Table => TruckTuningTable.LoadShipped().Trucks;

    [Fact]
    public void Pulling_away_laden_to_50_kmh_takes_longer_the_heavier_the_rig_from_5_to_8_s_up_to_10_to_15_s()
    {
        // Sorted by the full laden weight, which is what the engine has to move, so the result
        // does not lean on the table's own order.
        var byMass = Table.OrderBy(static t => t.Mass + t.TrailerMass + t.LoadMass).ToList();
        var times = new List<float>();
        foreach (var tuning in byMass)
        {
            var rig = TruckOnFlatGround.Create(tuning);
            Laden(rig);
            // Confirms that the load really reached the trailer's body; otherwise the times below
            // would be those of an empty rig.
            Assert.InRange(rig.Trailer.Body!.Mass, tuning.TrailerMass + tuning.LoadMass - 1f, tuning.TrailerMass + tuning.LoadMass + 1f);
            rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
            var seconds = 0f;
            // The callback adds 0.02 s after each step, so the time is simulated time and does not
            // depend on the speed of the test machine.
            Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 50f, 30f, () => seconds += TruckOnFlatGround.Step), $"{tuning.Template} never reached 50 km/h");
            times.Add(seconds);
            output.WriteLine($"{tuning.Template}: {tuning.Mass + tuning.TrailerMass + tuning.LoadMass:0} kg laden, 0-50 km/h in {seconds:0.00} s");
        }

        Assert.InRange(times[0], 5f, 8f);
        Assert.InRange(times[^1], 10f, 15f);
        // Both ends are bounded above; this loop also demands that each rig takes strictly longer
        // than the next lighter one.
        for (var i = 1; i < times.Count; i++)
        {
            Assert.True(times[i] > times[i - 1], $"{byMass[i].Template} pulls away in {times[i]} s, no slower than the lighter {byMass[i - 1].Template} in {times[i - 1]} s");
        }
    }

    [Theory]
    [MemberData(nameof(TruckDriveTests.Trucks), MemberType = typeof(TruckDriveTests))]
    public void Full_braking_from_60_kmh_stops_in_20_to_35_m_straight_with_the_tyres_rolling(int index)
    {
        var tuning = Table[index];
        var rig = TruckOnFlatGround.Create(tuning);
        Laden(rig);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 60f, 60f), $"{tuning.Template} never reached 60 km/h");

        var start = rig.Truck.Transform.Position;
        var heading = rig.Heading;
        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        var slid = 0f;
        // Keeps the worst sideways slip of the whole stop, since a slide that ends before the
        // truck halts would not show in the final state.
        var stopped = rig.DriveUntil(() => rig.Truck.Speed < 0.3f, 15f, () => slid = MathF.Max(slid, MostSideways(rig.Truck)));
        var distance = Vector3.Distance(start, rig.Truck.Transform.Position);
        output.WriteLine($"{tuning.Template}: stops from 60 km/h in {distance:0.0} m");

        Assert.True(stopped, $"{tuning.Template} still ran at {rig.Truck.Speed} km/h");
        // The stop is measured from the frame the truck first shows 60 km/h or more, up to a frame's travel past it.
        Assert.InRange(distance, 20f - (60f / KmhPerMetrePerSecond * TruckOnFlatGround.Step), 35f);
        // A plain difference works because the truck runs along +Z, with a heading near 0 and far
        // from the jump between 180 and -180 degrees.
        Assert.InRange(rig.Heading - heading, -1.5f, 1.5f);
        Assert.True(slid < 0.3f, $"{tuning.Template}'s tyres slid sideways at {slid} m/s");
        // Read only after the stop, so this judges the trailer's final angle and not its largest
        // swing on the way.
        Assert.True(rig.HitchAngle < 3f, $"{tuning.Template}'s trailer swung out to {rig.HitchAngle} degrees");
    }

    [Fact]
    public void The_drawn_cab_dips_under_braking_and_leans_out_of_a_turn_while_the_body_keeps_to_the_physics()
    {
        var rig = TruckOnFlatGround.Create(Table[2]);
        var sway = rig.Root.GetComponent<CabSway>()!;
        var cab = rig.Root.Transform.Find(TruckPartNames.CabModel)!;
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 50f, 60f));
        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        var dip = 0f;
        var drawnDip = 0f;
        var bodyPitch = 0f;
        rig.DriveUntil(() => rig.Truck.Speed < 5f, 10f, () =>
        {
            dip = MathF.Max(dip, sway.Pitch);
            // The Y of a forward vector is the sine of its pitch, nearly the angle itself when
            // small: 3 degrees gives 0.0523, which turns back into 3.0. The difference is positive
            // when the cab's nose points lower than the body's.
            drawnDip = MathF.Max(drawnDip, (rig.Truck.Transform.Forward.Y - cab.Forward.Y) * MathX.Rad2Deg);
            bodyPitch = MathF.Max(bodyPitch, MathF.Abs(rig.Truck.Transform.Forward.Y));
        });
        Assert.InRange(dip, 1f, 3f);
        // The drawn model must follow the figure reported by CabSway to within a fifth, so a pitch
        // that is computed but not applied to the model fails.
        Assert.InRange(drawnDip, 0.8f * dip, 1.2f * dip);
        // A forward Y of 0.05 is a pitch of about 2.9 degrees.
        Assert.True(bodyPitch < 0.05f, $"the body itself pitched to forward.y {bodyPitch}");

        rig.Input = new DrivingInput(1f, 0.6f, 0f, 0f);
        var lean = 0f;
        // Steers right under part throttle for the full 5 s. Roll counts as positive when the cab
        // leans out of a right turn, so a lean the wrong way leaves the peak at 0.
        rig.DriveUntil(() => false, 5f, () => lean = MathF.Max(lean, sway.Roll));
        output.WriteLine($"cab dip {dip:0.00} degrees braking (body forward.y at most {bodyPitch:0.000}), lean {lean:0.00} degrees out of a right turn");
        Assert.True(lean > 0.5f, $"the cab leans {lean} degrees out of a right-hand turn");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_steering_lock_narrows_with_speed(int index)
    {
        var rig = TruckOnFlatGround.Create(Table[index]);
        rig.Input = new DrivingInput(1f, 0.3f, 0f, 0f);
        // One second at 0.3 throttle keeps the truck slow while giving the wheels time to reach
        // their lock.
        rig.DriveUntil(() => false, 1f);
        var slow = FrontLock(rig.Truck);
        // Speed is gained with the wheels straight, and full steering is applied only afterwards
        // for half a second, so the second lock is read near 60 km/h.
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 60f, 60f));
        rig.Input = new DrivingInput(1f, 1f, 0f, 0f);
        rig.DriveUntil(() => false, 0.5f);
        var fast = FrontLock(rig.Truck);

        // At low speed nearly the whole tabled angle must be available, which also keeps the ratio
        // below from passing on a lock that is small at any speed.
        Assert.True(slow > 0.8f * Table[index].SteeringAngle, $"the lock at walking pace is only {slow} degrees");
        Assert.True(fast < 0.6f * slow, $"the lock at 60 km/h is {fast} degrees against {slow} at walking pace");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Letting_go_of_the_throttle_slows_the_truck_through_its_engine(int index)
    {
        var running = Coast(Table[index], engineOn: true);
        var off = Coast(Table[index], engineOn: false);
        output.WriteLine($"{Table[index].Template}: coasting 4 s from 50 km/h ends at {running:0.0} km/h in gear, {off:0.0} km/h with the engine off");

        // Rolling losses act in both runs, so the gap of more than 4 km/h is the part the engine
        // takes.
        Assert.True(running < off - 4f, $"in gear it coasts down to {running} km/h, with the engine off to {off} km/h");
        Assert.True(running > 25f, $"engine braking alone took it down to {running} km/h, harder than a brake");
    }

    [Fact]
    public void Taking_the_cargo_off_gives_the_trailer_its_empty_weight_back()
    {
        var tuning = Table[3];
        var rig = TruckOnFlatGround.Create(tuning);
        var cargo = Laden(rig);
        Assert.InRange(rig.Trailer.Body!.Mass, tuning.TrailerMass + tuning.LoadMass - 1f, tuning.TrailerMass + tuning.LoadMass + 1f);
        // The cargo is only switched off and stays a child of the cargo point, so the trailer must
        // leave inactive cargo out of its weight.
        cargo.SetActive(false);
        rig.Host.Step(2);
        Assert.InRange(rig.Trailer.Body!.Mass, tuning.TrailerMass - 1f, tuning.TrailerMass + 1f);
    }

    /// <summary>Puts a cargo object on the trailer's cargo point and lets a step pass, so the trailer weighs its load.</summary>
    private static SceneObject Laden(TruckOnFlatGround rig)
    {
        // The point is looked up from the trailer, and the cargo becomes its child; that parenting
        // alone is what loads the trailer.
        var point = rig.Trailer.Transform.Find(TruckPartNames.CargoSpawnPoint);
        Assert.NotNull(point);
        var cargo = new SceneObject("Cargo", point.SceneObject);
        rig.Host.Step(2);
        return cargo;
    }

    /// <summary>
    /// Returns the speed in km/h after 4 s without throttle from 50 km/h. The engine is stopped
    /// only once that speed is reached, because it is needed to get there.
    /// </summary>
    private static float Coast(TruckTuning tuning, bool engineOn)
    {
        var rig = TruckOnFlatGround.Create(tuning);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 50f, 60f));
        if (!engineOn)
        {
            rig.Truck.StopEngine();
        }

        // The default input is zero in every field, so neither brake nor throttle affects the
        // coasting.
        rig.Input = default;
        rig.DriveUntil(() => false, 4f);
        return rig.Truck.Speed;
    }

    /// <summary>
    /// Takes the largest angle over all wheels without regard to sign, so it reads the same for
    /// left and right and needs no wheel names.
    /// </summary>
    private static float FrontLock(VehicleController truck) => truck.Wheels.Max(static w => MathF.Abs(w.SteerAngle));

    /// <summary>
    /// Wheels off the ground are left out. If none touches, DefaultIfEmpty supplies 0, because Max
    /// on an empty sequence of floats would throw.
    /// </summary>
    private static float MostSideways(VehicleController truck) => truck.Wheels.Where(static w => w.IsGrounded).Select(static w => MathF.Abs(w.SidewaysSpeed)).DefaultIfEmpty(0f).Max();
}
