/*
 * Builds a box wall with a second box behind it on the same line, moves the wall sideways and
 * casts rays to see where physics now finds it. The wall hangs under a holder at the origin, so
 * one test body covers a move of the wall itself and a move of its parent. A step follows the move
 * before any ray is cast.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

/// <summary>A static collider whose object moves, by itself or with its parent, is found where it went after the next step.</summary>
public sealed class StaticMoveTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_static_collider_is_hit_at_its_new_place_and_no_longer_at_its_old_one(bool throughParent)
    {
        SceneObject wall = null!;
        var host = Scenery.Host(() =>
        {
            var holder = new SceneObject("Holder");
            wall = Scenery.Box("Wall", new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
            wall.Transform.SetParent(holder.Transform, keepWorldPose: true);
            Scenery.Box("Backstop", new Vector3(0f, 1f, 40f), new Vector3(2f, 2f, 2f));
        });
        host.Step();
        Assert.True(PhysicsQueries.RayCast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var before, 50f));
        Assert.Equal("Wall", before.SceneObject.Name);

        var moved = throughParent ? wall.Transform.Parent! : wall.Transform;
        moved.Position += new Vector3(20f, 0f, 0f);
        host.Step();

        Assert.True(PhysicsQueries.RayCast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var behind, 50f));
        Assert.Equal("Backstop", behind.SceneObject.Name);
        Assert.True(PhysicsQueries.RayCast(new Vector3(20f, 1f, 0f), Vector3.UnitZ, out var after, 50f));
        Assert.Equal("Wall", after.SceneObject.Name);
        // The wall is 2 m deep around z = 10, so its near face is 9 m from the ray's start.
        Assert.Equal(9f, after.Distance, 3);
    }
}
