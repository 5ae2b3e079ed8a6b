/*
 * Loads the whole game world and checks that held keys reach the truck: W must drive it forward
 * and A must turn it left. Movement is measured against the pose taken before each drive and
 * compared with loose bounds.
 */
using System.Numerics;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;

namespace Hauler.Game.Tests.Input;

public sealed class WorldDrivingTests
{
    [Fact]
    public void In_the_world_holding_W_drives_the_truck_forward_and_A_turns_it_left()
    {
        var host = GameFixture.Create(1f / 60f).WithGameContent();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();
        Assert.NotNull(CarInputUI.mobileButtons);
        var truck = SceneObject.FindComponent<VehicleController>()!;
        // Taken only after the settling second and the mission offer, so earlier movement does not
        // count.
        var start = truck.Transform.Position;
        var startForward = truck.Transform.Forward;

        host.Hold(Key.W, 3f);
        // Projecting on the starting direction ignores sideways drift and makes reversing
        // negative.
        var along = Vector3.Dot(truck.Transform.Position - start, startForward);
        Assert.True(along > 5f, $"the truck moved {along} m forward");
        Assert.True(truck.ForwardSpeed > 2f, $"the truck drives forward at {truck.ForwardSpeed} m/s");

        var heading = Heading(truck.Transform.Forward);
        // A is set directly so that it stays down while Hold steps the frames for W.
        host.Devices.SetKey(Key.A, true);
        host.Hold(Key.W, 3f);
        host.Devices.SetKey(Key.A, false);
        // DeltaAngle takes the short way round, so a turn from 5 to 350 degrees counts as -15, not
        // 345.
        var turned = MathX.DeltaAngle(heading, Heading(truck.Transform.Forward));
        Assert.True(turned < -10f, $"the truck turned {turned} degrees (left is negative)");
    }

    private static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
}
