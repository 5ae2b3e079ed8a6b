/*
 * Runs TruckRecovery in the loaded world scene on three trucks: one thrown on its roof, one
 * standing upright and one jammed against a lamp post. Each test starts from World, which accepts
 * the mission offer and hands back the host with the recovery component, then acts through key
 * states and stepped time. The two rescues measure the resting pose against the nearest lane of
 * the shipped layout. PlaceRig sets the truck down for the lamp post run.
 */
using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.CityDrive;

public sealed class TruckRecoveryTests
{
    [Fact]
    public void Holding_r_for_a_second_puts_an_overturned_truck_upright_on_the_nearest_lane_facing_along_it()
    {
        var (host, recovery) = World();
        var body = recovery.Truck!.GetComponent<RigidBody>()!;
        // The half turn about the world's z axis stands in front of the current rotation, so it is
        // applied last and flips up.y from about 1 to about -1 whatever the heading.
        var roof = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) * body.Transform.Rotation;
        body.Teleport(body.Transform.Position + new Vector3(6f, 1.5f, 4f), roof);
        host.StepSeconds(3.5f);
        Assert.True(recovery.CanRecover, "a truck on its roof may be recovered");
        Assert.Equal(1, UIWorld.uiWorld!.BubbleCount);
        Assert.StartsWith("[R]", UIWorld.uiWorld.LastBubble);

        host.Hold(Key.R, 0.5f);
        Assert.True(recovery.Truck!.Transform.Up.Y < 0f, "half a second is not enough");
        // This hold is longer than a second by itself, so the result does not depend on whether
        // the earlier half second still counts.
        host.Hold(Key.R, 1.1f);
        host.StepSeconds(1.5f);

        var ground = new Vector2(recovery.Truck!.Transform.Position.X, recovery.Truck!.Transform.Position.Z);
        var lane = CityLayoutCache.Shipped.NearestLanePoint(ground);
        var heading = Hauler.City.Angles.YawOf(new Vector2(recovery.Truck!.Transform.Forward.X, recovery.Truck!.Transform.Forward.Z));
        Assert.Equal(1, recovery.Recoveries);
        // An up.y of 0.98 allows a tilt of about 11 degrees.
        Assert.True(recovery.Truck!.Transform.Up.Y > 0.98f, $"up.y {recovery.Truck!.Transform.Up.Y}");
        Assert.True(lane.Distance < 1f, $"{lane.Distance} m from the lane");
        // Wrapping keeps headings on either side of north close: 359 against 1 gives 358, which
        // wraps to -2 and counts as 2 degrees.
        Assert.InRange(MathF.Abs(MathX.WrapDegrees(heading - lane.Yaw)), 0f, 5f);
        Assert.True(CityLayoutCache.Shipped.IsOnRoad(ground));
    }

    [Fact]
    public void An_upright_truck_that_is_not_stuck_stays_where_it_is_when_r_is_held()
    {
        var (host, recovery) = World();
        var before = recovery.Truck!.Transform.Position;
        // The key is held longer than a rescue takes, so a truck that stays put was refused and
        // not merely released too early.
        host.Hold(Key.R, 1.5f);
        Assert.False(recovery.CanRecover);
        Assert.Equal(0, recovery.Recoveries);
        Assert.True(Vector3.Distance(before, recovery.Truck!.Transform.Position) < 0.2f);
    }

    [Fact]
    public void A_truck_driven_into_a_lamp_post_at_39_kmh_stands_stuck_with_w_held_until_r_puts_it_back_on_the_lane()
    {
        var (host, recovery) = World();
        var layout = CityLayoutCache.Shipped;
        var light = layout.StreetLights[40];
        var post = new Vector2(light.Base.X, light.Base.Z);
        var lane = layout.Roads.Lanes[layout.NearestLanePoint(post).Lane];
        // Goes 40 m back from the post against the lane's direction and snaps to the lane, so the
        // run-up starts on the road; the rotation below then aims at the post and not along the
        // lane.
        var onLane = layout.NearestLanePoint(post - (lane.Direction * 40f)).Position;
        var start = new Vector2(onLane.X, onLane.Z);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Hauler.City.Angles.YawOf(post - start) * MathX.Deg2Rad);
        PlaceRig(recovery.Truck!, new Vector3(start.X, (layout.SurfaceAt(start)?.Top ?? 0f) + 1.2f, start.Y), rotation);
        host.StepSeconds(1f);
        var truck = recovery.Truck!.GetComponent<VehicleController>()!;

        host.Devices.SetKey(Key.W, true);
        var fastest = 0f;
        // The left side has to come first because it records the peak speed at each check. A truck
        // that has not yet passed 1 km/h keeps the condition false; a peak of 39 followed by 0.4
        // ends the run.
        host.RunUntil(() => (fastest = MathF.Max(fastest, truck.Speed)) > 1f && truck.Speed < 1f, 600);
        // W is still down here, which is what makes the standstill count as stuck; the extra half
        // second clears the threshold.
        host.StepSeconds(TruckRecovery.StuckSeconds + 0.5f);
        // Proves that the truck hit the post at speed and did not just fail to get going.
        Assert.InRange(fastest, 36f, 50f);
        Assert.True(truck.Speed < 1f, $"the truck runs at {truck.Speed} km/h against the post");
        Assert.True(recovery.CanRecover, "a truck that makes no progress for 5 s with the throttle held may be recovered");
        Assert.Equal(1, UIWorld.uiWorld!.BubbleCount);
        Assert.StartsWith("[R]", UIWorld.uiWorld.LastBubble);
        Assert.True(UIWorld.uiWorld.panelBubble!.ActiveSelf, "the stuck truck's hint names the recover key");

        // The throttle is let go first so that the rescued truck does not drive off the lane
        // before it is measured.
        host.Devices.SetKey(Key.W, false);
        host.Hold(Key.R, 1.1f);
        host.StepSeconds(1f);
        var ground = new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z);
        Assert.Equal(1, recovery.Recoveries);
        Assert.True(layout.NearestLanePoint(ground).Distance < 1f);
        Assert.False(recovery.CanRecover);
    }

    /// <summary>
    /// Moves the rigid bodies under the truck as one rig: each keeps its offset from the truck's
    /// transform, turned by the new rotation, and starts at rest.
    /// </summary>
    private static void PlaceRig(SceneObject truck, Vector3 origin, Quaternion rotation)
    {
        var bodies = new List<RigidBody>();
        truck.GetComponentsInChildren(bodies);
        var offsets = new List<Vector3>();
        foreach (var body in bodies)
        {
            offsets.Add(truck.Transform.InverseTransformPoint(body.Transform.Position));
        }

        // A second pass is needed because teleporting a body can shift the transform that the
        // offsets are measured from.
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Teleport(origin + Vector3.Transform(offsets[i], rotation), rotation);
            bodies[i].Velocity = Vector3.Zero;
        }
    }

    private static (GameFixture Host, TruckRecovery Recovery) World()
    {
        var host = GameFixture.Create(1f / 50f).WithGameContent();
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        host.Load(WorldScene.Name);
        host.StepSeconds(1.5f);

        // Take the mission offer so the truck may drive.
        host.TakeMissionOffer();
        return (host, SceneObject.FindComponent<TruckRecovery>()!);
    }
}
