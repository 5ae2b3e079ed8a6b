/*
 * Puts two of the saved trucks into the shipped city and checks their start values, then their
 * fuel use, then the damage from a crash. For the crash, FacingBuilding searches the layout for a
 * start spot, Clear accepts or refuses a spot by casting rays, and SetAt moves the rig there. The
 * search keeps the truck's present heading, so the rig is moved but never turned. The stages share
 * one host and must run in this order.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Particles;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Scenes;

public sealed class WorldTruckTests(ITestOutputHelper output)
{
    /// <summary>
    /// Metres left between the start spot and the building for the truck to gain speed.
    /// </summary>
    private const float RunUp = 30f;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_world_drives_the_saved_truck_which_burns_fuel_and_is_hurt_by_a_building(int index)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.PlayerCCar = index;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        // The first Enter takes the offer and the second the store that follows it; until then the
        // truck does not answer the keys.
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);

        var truck = PlayerCar.playerCar!;
        Assert.Equal(TruckTemplates.Names[index], truck.Name);
        Assert.Same(truck.SceneObject, PlayerCar.playerCarGo);
        Assert.True(truck.Transform.Up.Y > 0.98f, "the truck stands upright");
        Assert.InRange(truck.cCarFuel, 99.9f, 100f);
        Assert.Equal(100f, truck.cCarHp);

        // Eight seconds bring even the heaviest rig, laden with the first mission's cargo, past 20 km/h.
        host.Devices.SetKey(Key.W, true);
        host.StepSeconds(8f);
        host.Devices.SetKey(Key.W, false);
        Assert.True(PlayerCar.carController!.Speed > 20f, $"the truck drives at {PlayerCar.carController.Speed} km/h");
        Assert.InRange(truck.cCarFuel, 95f, 99.9f);

        var smoke = truck.smokeObject!;
        Assert.False(smoke.ActiveSelf);
        SetAt(FacingBuilding(truck), truck);
        host.StepSeconds(1f);
        // Lowered after the rig has come to rest, so a value under 70.5 has to come from the run
        // that follows.
        truck.cCarHp = 70.5f;
        host.Devices.SetKey(Key.W, true);
        // RunUntil takes a limit in frames, so the twelve seconds are divided by the length of
        // one.
        Assert.True(host.RunUntil(() => truck.cCarHp < 70.5f, (int)(12f / SceneHost.Frame)), "the truck never hit the building");
        output.WriteLine($"{truck.Name}: health {truck.cCarHp} after the crash");
        Assert.True(smoke.ActiveSelf, "a badly hurt truck smokes");
        Assert.True(smoke.GetComponent<ParticleEmitter>()!.IsPlaying);
    }

    /// <summary>A spot <see cref="RunUp"/> m short of a building straight ahead along the truck's heading, with nothing else between.</summary>
    private static Vector3 FacingBuilding(PlayerCar truck)
    {
        // Flattened and normalised again, so that a slight pitch of the truck neither shortens the
        // run-up nor tilts the rays.
        var forward = Vector3.Normalize(truck.Transform.Forward with { Y = 0f });
        var from = new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z);
        Vector3? nearest = null;
        var best = float.MaxValue;
        foreach (var building in CityLayoutCache.Shipped.Buildings)
        {
            var centre = new Vector3(building.Footprint.Centre.X, 0f, building.Footprint.Centre.Y);
            // For a footprint of 20 by 12 the start lies 30 + 10 = 40 m before the centre. Met at
            // an angle, a corner can be a little nearer than RunUp, which the lower limit in Clear
            // allows for.
            var start = centre - (forward * (RunUp + (MathF.Max(building.Footprint.Width, building.Footprint.Depth) * 0.5f)));
            var distance = Vector2.Distance(new Vector2(start.X, start.Z), from);
            // The distance is compared first, so rays are cast only for spots nearer than the best
            // so far.
            if (distance < best && Clear(start, forward, truck.SceneObject))
            {
                best = distance;
                nearest = start;
            }
        }

        return nearest ?? throw new InvalidOperationException("no building to drive into");
    }

    /// <summary>True when rays along the rig's sides, from behind its trailer, first meet a building beyond the run-up.</summary>
    private static bool Clear(Vector3 start, Vector3 forward, SceneObject truck)
    {
        const float behind = 22f;
        // Gives one ray along the middle and one 1.4 m to each side, about the width the rig
        // needs.
        var side = Vector3.Cross(Vector3.UnitY, forward) * 1.4f;
        foreach (var offset in (ReadOnlySpan<Vector3>)[Vector3.Zero, side, -side])
        {
            var eye = start + offset + new Vector3(0f, 2f, 0f) - (forward * behind);
            // The ray starts 22 m behind the spot and is 72 m long. Its first hit must be a
            // building at 37 m or more, that is at least 15 m ahead of the spot; no hit, another
            // object or a nearer wall refuses it.
            if (!PhysicsQueries.RayCast(eye, forward, out var hit, behind + RunUp + 20f, ignore: truck) || hit.SceneObject.Tag != CityTags.Building || hit.Distance < behind + (RunUp * 0.5f))
            {
                return false;
            }
        }

        // Looks down from 30 m above to 10 m below the spot's zero height, refusing spots on a
        // building or with nothing beneath.
        return PhysicsQueries.RayCast(start + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var ground, 40f, ignore: truck) && ground.SceneObject.Tag != CityTags.Building;
    }

    /// <summary>Moves the rig, trailer and all, to stand at a ground spot, heading unchanged and at rest.</summary>
    private static void SetAt(Vector3 spot, PlayerCar truck)
    {
        // The result is not checked because Clear has already found ground here with the same ray.
        PhysicsQueries.RayCast(spot + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var ground, 40f, ignore: truck.SceneObject);
        var standing = TruckTuningTable.LoadShipped().Trucks[GameSaver.PlayerCCar].OriginHeight;
        // One offset serves each body of the rig, so the trailer keeps its place behind the truck.
        // The extra 0.1 m sets the rig down from just above the ground.
        var offset = ground.Point - truck.Transform.Position + new Vector3(0f, 0.1f + standing, 0f);
        var bodies = new List<RigidBody>();
        truck.SceneObject.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
        {
            body.Teleport(body.Transform.Position + offset, body.Transform.Rotation);
            // The rig may still be rolling from the drive, and a teleport alone should not be
            // relied on to stop it.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
