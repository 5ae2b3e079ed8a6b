/*
 * Checks CarController under both ways of being driven: by a component calling Move, and by its
 * own Input source when it is player controllable. Rival builds a flat world with one four-wheeled
 * car and a Driver, and returns them with the host. Tests set the driver's or the input's values,
 * let the host step for some seconds, and read the speeds and position.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Tests.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Vehicles;

public sealed class CarControllerTests
{
    /// <summary>A rival's driver: calls Move every physics step, as the race driver does.</summary>
    private sealed class Driver : Component
    {
        public float Steering { get; set; }

        public float Acceleration { get; set; } = 1f;

        public float FootBrake { get; set; }

        /// <summary>
        /// Move is called afresh on each physics step, so a change to the properties takes effect
        /// at the next one. The CarController must sit on the same object.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<CarController>()!.Move(Steering, Acceleration, FootBrake, 0f);
    }

    /// <summary>
    /// The body's box is 1.6 high and centred at 1.4, so its underside is at 0.6, just above the
    /// wheel mounts at 0.5, and the wheels carry the car.
    /// </summary>
    private static (HeadlessHost Host, CarController Car, Driver Driver) Rival(bool playerControllable)
    {
        CarController car = null!;
        Driver driver = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground(800f);
            var root = new SceneObject("Rival") { Tag = "RaceTruck" };
            root.Transform.Position = new Vector3(0, 0.4f, 0);
            root.AddComponent<RigidBody>(b =>
            {
                b.Mass = 4000f;
                b.CenterOfMass = new Vector3(0, 0.6f, 0);
            });
            car = root.AddComponent<CarController>(c =>
            {
                c.MaxSpeed = 50f;
                c.PlayerControllable = playerControllable;
            });
            driver = root.AddComponent<Driver>();
            var bodyPart = new SceneObject("Body", root);
            bodyPart.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
            bodyPart.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.4f, 1.6f, 6f));
            foreach (var (x, z) in new[] { (-1.1f, 2f), (1.1f, 2f), (-1.1f, -2f), (1.1f, -2f) })
            {
                var wheel = new SceneObject("Wheel", root);
                wheel.Transform.LocalPosition = new Vector3(x, 0.5f, z);
                wheel.AddComponent<WheelCollider>();
            }
        });
        return (host, car, driver);
    }

    /// <summary>
    /// The window is 95 to 100 percent of MaxSpeed. The factor 2.2369363 turns metres per second
    /// into miles per hour, so 50 is about 22.4 m/s.
    /// </summary>
    [Fact]
    public void Move_drives_the_car_to_its_top_speed_in_miles_per_hour()
    {
        var (host, car, _) = Rival(playerControllable: false);

        host.StepSeconds(30f);

        Assert.InRange(car.CurrentSpeed, 47.5f, 50f);
        Assert.Equal(car.Body!.Speed * 2.2369363f, car.CurrentSpeed, 3);
    }

    [Fact]
    public void The_foot_brake_stops_the_car_and_its_speed_reading_is_never_negative()
    {
        var (host, car, driver) = Rival(playerControllable: false);
        host.StepSeconds(8f);
        // The brake is given as -1 and held beyond the stop, so after ten seconds the car is
        // rolling backwards. ForwardSpeed is then negative while CurrentSpeed still reads
        // positive.
        driver.Acceleration = 0f;
        driver.FootBrake = -1f;

        host.StepSeconds(10f);

        Assert.True(car.IsReversing);
        Assert.True(car.ForwardSpeed < -0.5f);
        Assert.True(car.CurrentSpeed > 0.5f);
    }

    [Fact]
    public void A_player_controllable_car_drives_from_its_input_source()
    {
        var (host, car, driver) = Rival(playerControllable: true);
        // With the driver off, nothing but Input can move the car. A steering value of -1 has to
        // bring it toward negative X.
        driver.Enabled = false;
        car.Input = () => new DrivingInput(-1f, 1f, 0f, 0f);

        host.StepSeconds(4f);

        Assert.True(car.CurrentSpeed > 10f);
        Assert.True(car.Transform.Position.X < -2f, $"steered left to {car.Transform.Position}");
    }
}
