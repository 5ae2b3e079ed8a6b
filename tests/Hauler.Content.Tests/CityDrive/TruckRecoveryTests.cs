using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Testing;

namespace Hauler.Content.Tests.CityDrive;

[Collection("ProcessState")]
public sealed class TruckRecoveryTests
{
    [Fact]
    public void Holding_r_for_a_second_puts_an_overturned_truck_upright_on_the_nearest_lane_facing_along_it()
    {
        var (host, recovery) = World();
        var body = recovery.Truck!.GetComponent<RigidBody>()!;
        var roof = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) * body.Transform.Rotation;
        body.Teleport(body.Transform.Position + new Vector3(6f, 1.5f, 4f), roof);
        host.StepSeconds(3.5f);
        Assert.True(recovery.CanRecover, "a truck on its roof may be recovered");

        host.Hold(Key.R, 0.5f);
        Assert.True(recovery.Truck!.Transform.Up.Y < 0f, "half a second is not enough");
        host.Hold(Key.R, 1.1f);
        host.StepSeconds(1.5f);

        var ground = new Vector2(recovery.Truck!.Transform.Position.X, recovery.Truck!.Transform.Position.Z);
        var lane = CityLayoutCache.Shipped.NearestLanePoint(ground);
        var heading = Hauler.City.Angles.YawOf(new Vector2(recovery.Truck!.Transform.Forward.X, recovery.Truck!.Transform.Forward.Z));
        Assert.Equal(1, recovery.Recoveries);
        Assert.True(recovery.Truck!.Transform.Up.Y > 0.98f, $"up.y {recovery.Truck!.Transform.Up.Y}");
        Assert.True(lane.Distance < 1f, $"{lane.Distance} m from the lane");
        Assert.InRange(MathF.Abs(MathX.WrapDegrees(heading - lane.Yaw)), 0f, 5f);
        Assert.True(CityLayoutCache.Shipped.IsOnRoad(ground));
    }

    [Fact]
    public void An_upright_truck_that_is_not_stuck_stays_where_it_is_when_r_is_held()
    {
        var (host, recovery) = World();
        var before = recovery.Truck!.Transform.Position;
        host.Hold(Key.R, 1.5f);
        Assert.False(recovery.CanRecover);
        Assert.Equal(0, recovery.Recoveries);
        Assert.True(Vector3.Distance(before, recovery.Truck!.Transform.Position) < 0.2f);
    }

    private static (GameFixture Host, TruckRecovery Recovery) World()
    {
        var host = GameFixture.Create(1f / 50f).WithGameContent();
        host.Load(WorldScene.Name);
        host.StepSeconds(1.5f);
        return (host, SceneObject.FindComponent<TruckRecovery>()!);
    }
}
