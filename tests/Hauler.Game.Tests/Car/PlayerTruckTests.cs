/*
 * Checks which object PlayerTruck.Find returns for a running scene. Each test registers a scene
 * builder, loads it and steps the host once before asking, so the answer reflects objects that
 * have been through a step.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Car;

public sealed class PlayerTruckTests
{
    [Theory]
    [InlineData(false, "truck")]
    [InlineData(true, "player")]
    public void The_truck_is_the_players_once_published_else_the_first_active_top_level_object_tagged_player(bool withPlayer, string expected)
    {
        var host = GameFixture.Create();
        host.Register("trucks", () =>
        {
            // The inactive object is made first, so a lookup that ignored activity would answer
            // "parked" instead of "truck".
            new SceneObject("parked") { Tag = GameTags.Player }.SetActive(false);
            _ = new SceneObject("truck") { Tag = GameTags.Player };
            _ = new SceneObject("trailer") { Tag = GameTags.Player };
            var holder = new SceneObject("holder");
            _ = new SceneObject("tagged child", holder) { Tag = GameTags.Player };
            if (withPlayer)
            {
                // The player is made last and shares the tag with the others, so only its
                // components can put it ahead of "truck".
                var player = new SceneObject("player") { Tag = GameTags.Player };
                player.AddComponent<RigidBody>();
                player.AddComponent<BoxCollider>();
                player.AddComponent<VehicleController>();
                player.AddComponent<PlayerCar>();
            }
        });
        host.Load("trucks");
        host.Step();

        Assert.Equal(expected, PlayerTruck.Find(host.Runtime)?.Name);
    }

    [Fact]
    public void No_truck_is_found_where_no_active_top_level_object_is_tagged_player()
    {
        var host = GameFixture.Create();
        host.Register("empty", () =>
        {
            // Each tagged object fails one condition: this one is top level but inactive, the next
            // is active but a child.
            new SceneObject("parked") { Tag = GameTags.Player }.SetActive(false);
            _ = new SceneObject("tagged child", new SceneObject("holder")) { Tag = GameTags.Player };
        });
        host.Load("empty");
        host.Step();

        Assert.Null(PlayerTruck.Find(host.Runtime));
    }
}
