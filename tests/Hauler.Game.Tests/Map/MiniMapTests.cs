/*
 * Checks the minimap: the rim arrow toward the destination, the player map object that follows the
 * truck, and the sprites that turn with it. A test builds a MapRig, starts the arrow with
 * ShowMarker or moves the truck, and steps a frame before reading, because the objects are brought
 * up to date frame by frame. While the full map is open it overrides the sprites' rotation.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Map;

namespace Hauler.Game.Tests.Map;

public sealed class MiniMapTests
{
    /// <summary>
    /// The limit itself is excluded: at exactly 75 m the arrow is still hidden, at 76 m it shows.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(75f, false)]
    [InlineData(76f, true)]
    [InlineData(900f, true)]
    public void The_arrow_shows_only_while_the_destination_is_more_than_75_metres_away(float distance, bool shown)
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, distance));

        rig.Marker.ShowMarker();
        rig.Host.Step();

        Assert.Equal(shown, rig.Arrow.SceneObject.ActiveSelf);
        Assert.Equal(shown, rig.Marker.setMarker);
    }

    /// <summary>
    /// The rim has a radius of 75, and the direction is taken relative to the truck's heading. A
    /// destination at x = 300 is to the right at yaw 0, giving (75, 0), but straight ahead at yaw
    /// 90, giving (0, -75).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 300f, 0f, -75f)]
    [InlineData(0f, 0f, -300f, 0f, 75f)]
    [InlineData(0f, 300f, 0f, 75f, 0f)]
    [InlineData(90f, 300f, 0f, 0f, -75f)]
    [InlineData(90f, -300f, 0f, 0f, 75f)]
    public void The_arrow_sits_on_the_rim_toward_the_destination_as_seen_from_the_seat(float yaw, float x, float z, float arrowX, float arrowY)
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(x, 0f, z), yaw);

        rig.Marker.ShowMarker();
        rig.Host.Step();

        // Interface y runs down: straight behind is the bottom of the rim.
        Assert.Equal(arrowX, rig.Arrow.AnchoredPosition.X, 2);
        Assert.Equal(arrowY, rig.Arrow.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_arrow_keeps_pointing_at_the_destination_of_the_latest_start_and_hides_when_asked()
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, 400f));
        rig.Marker.ShowMarker();
        // ShowMarker fixes the target position. Moving the destination behind the truck afterwards
        // changes nothing: the arrow stays at the top, with y below 0, until ShowMarker is called
        // again.
        rig.Destination!.Transform.Position = new Vector3(0f, 0f, -400f);
        rig.Host.Step();
        Assert.True(rig.Arrow.AnchoredPosition.Y < 0f);

        rig.Marker.HideMarker();
        rig.Host.Step();

        Assert.False(rig.Arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_player_map_object_follows_the_truck_and_turns_only_with_its_heading()
    {
        var rig = new MapRig(new Vector3(10f, 2f, 20f), destination: null);
        // Without a parent the object cannot inherit the truck's pitch and roll; its pose has to
        // be copied across.
        Assert.Null(rig.PlayerMap.Transform.Parent);

        // Pitch 8 and roll 5 are added so that the checks can tell a copied heading from a copied
        // rotation. Heading -90 reads as 270 and faces along -X, with no vertical part.
        rig.Truck.Transform.SetPositionAndRotation(new Vector3(-40f, 3f, 75f), MathX.FromEuler(8f, -90f, 5f));
        rig.Host.Step();

        Assert.Equal(new Vector3(-40f, 3f, 75f), rig.PlayerMap.Transform.Position);
        Assert.Equal(270f, rig.PlayerMap.GetComponent<PlayerMapIcon>()!.a.Y, 2);
        var forward = rig.PlayerMap.Transform.Forward;
        Assert.Equal(-1f, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
        Assert.Equal(new Vector3(100f), rig.Icon.Transform.LocalScale);
    }

    [Fact]
    public void Sprites_copy_the_minimap_turn_until_the_full_map_fixes_them_north_up()
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, 500f));
        var sprite = new SceneObject("mapM1").AddComponent<MapSprite>(s => s.a = rig.PlayerMap.Transform);
        rig.Host.Step();

        rig.Truck.Transform.Rotation = MathX.FromEuler(0f, 120f, 0f);
        rig.Host.Step();
        Assert.Equal(0.5f, sprite.Transform.LocalScale.X);
        Assert.Equal(120f, sprite.Transform.EulerAngles.Y, 2);

        // The truck still faces 120 degrees, so the 0 comes from the open map alone, and after
        // closing a single frame brings the 120 back.
        rig.Map.Map();
        rig.Host.Step();
        Assert.Equal(0f, sprite.Transform.EulerAngles.Y, 2);

        rig.Map.MapX();
        rig.Host.Step();
        Assert.Equal(120f, sprite.Transform.EulerAngles.Y, 2);
    }
}
