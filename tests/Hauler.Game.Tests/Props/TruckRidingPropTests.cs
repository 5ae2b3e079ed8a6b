/*
 * Checks props that take their pose from the player's truck: an extra wheel that copies the
 * rear-left wheel's rotation, and followers that copy the truck's position. The wheel tests drive
 * a truck from the game content over flat ground, built by TruckOnGround, while the follower test
 * moves a bare kinematic object by hand. What makes a truck the player's is its PlayerCar
 * component, so the tests add or remove that to tell the cases apart.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class TruckRidingPropTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own host.
    /// </summary>
    private readonly GameFixture host = GameFixture.Create(0.02f);

    [Fact]
    public void An_extra_wheel_on_the_players_truck_turns_and_steers_with_its_rear_left_wheel()
    {
        // The truck template comes from the host's resources, so the content is set up before the
        // truck is built.
        host.WithGameContent();
        var tuning = TruckTuningTable.LoadShipped().Trucks[^1];
        var (truck, controller) = TruckOnGround(tuning);
        var extra = new SceneObject("ExtraWheel", truck);
        extra.Transform.LocalPosition = new Vector3(-1.6f, tuning.WheelRadius, 0f);
        extra.AddComponent<WheelRotation>();
        // The input stays constant and both steers and drives, so the copied rotation has a
        // steering part and a rolling part.
        controller.Input = () => new DrivingInput(0.6f, 1f, 0f, 0f);
        controller.StartEngine();

        var rearLeft = RearLeftModel(controller);
        var seen = new HashSet<Quaternion>();
        for (var i = 0; i < 8; i++)
        {
            host.StepSeconds(0.25f);
            // The match is exact while the wheel is rolling, so the copy has to be of this frame's
            // pose; one a frame old would differ.
            Assert.Equal(rearLeft.LocalRotation, extra.Transform.LocalRotation);
            seen.Add(extra.Transform.LocalRotation);
        }

        Assert.True(controller.Speed > 5f, $"the truck rolls ({controller.Speed:0.0} km/h)");
        // Six different rotations out of eight samples are enough, since a rolling wheel may come
        // round to an earlier angle.
        Assert.True(seen.Count >= 6, "the extra wheel keeps turning");
        // Only the rotation is copied; the place given to the extra wheel has to stay.
        Assert.Equal(new Vector3(-1.6f, tuning.WheelRadius, 0f), extra.Transform.LocalPosition);
    }

    [Fact]
    public void A_wheel_rotation_outside_the_players_truck_never_moves()
    {
        host.WithGameContent();
        var tuning = TruckTuningTable.LoadShipped().Trucks[^1];
        var (_, controller) = TruckOnGround(tuning, withPlayerCar: false);
        var onOtherTruck = new SceneObject("ExtraWheel", controller.SceneObject);
        onOtherTruck.AddComponent<WheelRotation>();
        var loose = new SceneObject("Loose wheel");
        // The loose wheel starts turned, so a reset to no rotation would show as well as a copied
        // one.
        loose.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        loose.AddComponent<WheelRotation>();
        controller.Input = () => new DrivingInput(0.6f, 1f, 0f, 0f);
        controller.StartEngine();

        host.StepSeconds(2f);

        // Without proof that the truck drove, the still wheels below would show nothing.
        Assert.True(controller.Speed > 5f);
        Assert.Equal(Quaternion.Identity, onOtherTruck.Transform.LocalRotation);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), loose.Transform.LocalRotation);
    }

    [Fact]
    public void Followers_ride_at_the_trucks_position_one_taking_its_heading_only_the_other_keeping_its_own_rotation()
    {
        var truck = new SceneObject("truck");
        // A kinematic body is not moved by gravity, so the truck stays where the test puts it.
        truck.AddComponent<RigidBody>(b => b.IsKinematic = true);
        truck.AddComponent<PlayerCar>();
        var yawFollower = new SceneObject("arrow");
        yawFollower.AddComponent<FollowPlayerYaw>();
        var follower = new SceneObject("icon");
        var own = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        follower.Transform.Rotation = own;
        follower.AddComponent<FollowPlayerPosition>();
        host.Step();

        // Pitch and roll are set along with the yaw, so a follower that took the whole rotation
        // would fail the checks on X and Z.
        truck.Transform.SetPositionAndRotation(new Vector3(12f, 3f, -40f), MathX.FromEuler(new Vector3(20f, 70f, 15f)));
        host.Step();

        Assert.Equal(new Vector3(12f, 3f, -40f), yawFollower.Transform.Position);
        Assert.Equal(new Vector3(12f, 3f, -40f), follower.Transform.Position);
        var angles = yawFollower.Transform.EulerAngles;
        Assert.Equal(70f, angles.Y, 0.05f);
        // DeltaAngle gives the shortest signed difference, so an angle of 359.99 counts as -0.01
        // and not as far from zero.
        Assert.Equal(0f, MathX.DeltaAngle(0f, angles.X), 0.05f);
        Assert.Equal(0f, MathX.DeltaAngle(0f, angles.Z), 0.05f);
        PropRotationAssert.Near(own, follower.Transform.Rotation, 0.01f);
    }

    /// <summary>
    /// Lays the ground, puts the truck on it and lets it settle before the caller starts the
    /// engine. Returns the controller from the same object.
    /// </summary>
    private (SceneObject Truck, VehicleController Controller) TruckOnGround(TruckTuning tuning, bool withPlayerCar = true)
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2000f, 1f, 2000f);
            // The box is 1 thick and centred at -0.5, which puts its top at height 0.
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        var template = host.Runtime.Resources.Load<Template>(tuning.Template);
        // The truck starts just above its resting height. The ground reaches 1000 each way along
        // Z, so from -500 there are 1500 ahead of it.
        var truck = template.Instantiate(new Vector3(0f, tuning.OriginHeight + 0.05f, -500f), Quaternion.Identity);
        if (!withPlayerCar)
        {
            // The component goes before any frame is stepped.
            truck.GetComponent<PlayerCar>()!.Destroy();
        }

        host.StepSeconds(1.2f);
        return (truck, truck.GetComponent<VehicleController>()!);
    }

    /// <summary>
    /// Finds the wheel by name and throws if there is none, so a renamed wheel gives a clear
    /// message instead of a null later on.
    /// </summary>
    private static Transform RearLeftModel(VehicleController controller)
    {
        foreach (var wheel in controller.Wheels)
        {
            if (wheel.Name == "WheelRL")
            {
                return wheel.Model!.Transform;
            }
        }

        throw new InvalidOperationException("The truck has no rear-left wheel.");
    }
}
