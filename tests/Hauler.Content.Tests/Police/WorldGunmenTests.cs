/*
 * Loads the world, checks that the twelve gunmen and their zone stay inactive while the truck is
 * at its start, then teleports the truck in front of one and expects the zone and every gunman to
 * be active.
 */
using System.Numerics;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Gunmen;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Tests.Police;

public sealed class WorldGunmenTests
{
    [Fact]
    public void The_port_gunmen_stand_idle_until_the_truck_drives_into_the_port_streets_and_then_wake()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.Step();
        var gunmen = SceneObject.FindComponents<Shooter>();
        Assert.Equal(12, gunmen.Count);
        host.StepSeconds(1f);
        Assert.All(gunmen, g => Assert.False(g.IsActivated));
        Assert.NotNull(UIChase.Instance);
        var zone = SceneObject.FindComponent<RoughStreetsZone>()!;
        Assert.False(zone.HasActivated);

        // Each gunman faces the road from the pavement: set the truck down on the road in front of one.
        var gunman = gunmen[0].Transform;
        // Height is dropped from the facing direction before normalizing, so the 9 units are
        // measured along the ground. The 1.5 added upwards sets the truck down from above the
        // gunman's level.
        var road = gunman.Position + (Vector3.Normalize(gunman.Forward with { Y = 0f }) * 9f) + new Vector3(0f, 1.5f, 0f);
        PlayerCar.playerCarGo!.GetComponent<RigidBody>()!.Teleport(road);
        host.StepSeconds(0.5f);

        Assert.True(zone.HasActivated);
        Assert.All(gunmen, g => Assert.True(g.IsActivated));
    }
}
