/*
 * Checks how SpawnManager finds, places and reuses objects. The manager is filled with two
 * templates before each test, and the tests then go through its static Spawn and Despawn methods.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Missions;

public sealed class SpawnManagerTests
{
    private readonly GameFixture host = GameFixture.Create();
    /// <summary>
    /// Both templates carry the same name on purpose, so a lookup by name has to choose between
    /// them.
    /// </summary>
    private readonly Template first = new("mapM1", () => new SceneObject());
    private readonly Template second = new("mapM1", () => new SceneObject("second"));

    public SpawnManagerTests() => new SceneObject("SpawnManager").AddComponent<SpawnManager>(s => s.spawnPrefabs = [first, second]);

    [Fact]
    public void A_name_spawns_the_first_template_of_that_name_at_the_pose_and_an_unknown_name_spawns_nothing()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        var marker = SpawnManager.Spawn("mapM1", new Vector3(1f, 2f, 3f), turn)!;

        Assert.Equal("mapM1", marker.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), marker.Transform.Position);
        Assert.Equal(turn, marker.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, SpawnManager.Spawn("mapM1", Vector3.Zero)!.Transform.Rotation);
        Assert.Null(SpawnManager.Spawn("mapM9", Vector3.Zero));
    }

    [Fact]
    public void A_despawned_copy_is_handed_out_again_by_template_or_by_name()
    {
        var copy = SpawnManager.Spawn(first, Vector3.Zero);
        SpawnManager.Despawn(copy);
        Assert.False(copy.ActiveSelf);

        // The copy was made through the template and is asked for by name, so both ways must draw
        // on the same store of despawned objects. It comes back active and at the new position.
        var again = SpawnManager.Spawn("mapM1", Vector3.UnitX)!;

        Assert.Same(copy, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(Vector3.UnitX, again.Transform.Position);
        host.Step();
    }
}
