/*
 * Checks the full-screen map: its opening zoom and centre, how zooming and dragging move the view
 * within the city's limits, and what closing restores. A test builds a MapRig from a truck
 * position and an optional destination, opens the map with Map(), acts through ZoomMap or held
 * keys, and reads the camera; MapX() closes it. The zoom ties it together: half the view's height
 * is 1000 times zoomLevel, which in turn decides how far the centre may move.
 */
using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Game.Tests.Map;

public sealed class LevelMapTests
{
    /// <summary>
    /// The zoom is the distance divided by 1000, kept between 0.4 and 1: 700 m gives 0.7, 250 m is
    /// raised from 0.25 to 0.4, and 2500 m is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(250f, 0.4f)]
    [InlineData(700f, 0.7f)]
    [InlineData(2500f, 1f)]
    public void The_map_opens_zoomed_to_the_distance_to_the_destination(float distance, float zoom)
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, distance));

        rig.Map.Map();

        Assert.True(rig.Map.showMap);
        Assert.True(rig.MapCamera.SceneObject.ActiveSelf);
        Assert.Equal(zoom, rig.Map.zoomLevel, 4);
        Assert.Equal(zoom * 1000f, rig.MapCamera.OrthographicSize, 2);
        // Sprites and the truck icon grow in step with the camera, so they keep their size on
        // screen: at zoom 0.7 the half-height is 700, the sprite scale 1.4 and the icon scale 280.
        Assert.Equal(zoom * 2f, rig.Sprite.Transform.LocalScale.X, 4);
        Assert.Equal(zoom * 400f, rig.Icon.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// A positive step zooms in. Without a destination the map starts at 0.5, so two steps of -0.1
    /// reach 0.7, while three of 0.1 stop at 0.4 instead of 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, 0.4f)]
    [InlineData(-0.1f, 2, 0.7f)]
    [InlineData(-0.1f, 9, 1f)]
    public void Zoom_steps_stop_at_the_limits(float step, int presses, float zoom)
    {
        var rig = new MapRig(Vector3.Zero, destination: null);
        rig.Map.Map();

        for (var i = 0; i < presses; i++)
        {
            rig.Map.ZoomMap(step);
        }

        Assert.Equal(zoom, rig.Map.zoomLevel, 4);
    }

    [Fact]
    public void Opening_frames_the_midpoint_of_truck_and_destination_and_a_zoom_step_drops_the_drag()
    {
        var rig = new MapRig(new Vector3(-50f, 0f, -100f), new Vector3(50f, 0f, 150f));
        rig.Map.Map();
        Assert.Equal(new Vector3(0f, 600f, 25f), rig.MapCentre);

        rig.Host.Hold(Key.Up, 1f);
        Assert.True(rig.MapCentre.Z > 40f);

        // A step of 0 leaves the zoom as it is but still recentres the view, which isolates the
        // loss of the drag from any zoom change.
        rig.Map.ZoomMap(0f);

        Assert.Equal(new Vector3(0f, 600f, 25f), rig.MapCentre);
    }

    [Fact]
    public void Without_a_mission_the_map_centres_on_the_truck_and_keeps_its_zoom()
    {
        var rig = new MapRig(new Vector3(50f, 0f, -60f), destination: null);
        // Zooming works while the map is closed. Opening with no destination has no distance to
        // derive a zoom from, so the 0.4 survives.
        rig.Map.ZoomMap(0.1f);
        rig.Map.MapX();

        rig.Map.Map();

        Assert.Equal(0.4f, rig.Map.zoomLevel, 4);
        Assert.Equal(new Vector3(50f, 600f, -60f), rig.MapCentre);
    }

    [Fact]
    public void Dragging_west_stops_where_the_view_meets_the_western_edge_of_the_city()
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, 250f));
        rig.Map.Map();

        // The map follows the finger: a positive "MapX" (a drag to the right, or the left arrow) moves the view west.
        rig.Host.Hold(Key.Left, 10f);

        Assert.Equal(-MapRig.CityHalf, rig.ViewLeftEdge, 1);
        // At zoom 0.4 the half-height is 400 and the half-width at 16:9 about 711, so the centre
        // stops near -800 + 711 = -89.
        Assert.Equal(-MapRig.CityHalf + (400f * 16f / 9f), rig.MapCentre.X, 1);
    }

    [Theory]
    [InlineData(0f, 5000f, 0f, 0f)]
    [InlineData(0f, -5000f, 0f, 0f)]
    [InlineData(1200f, 2400f, 0f, 0f)]
    public void Zoomed_far_out_a_city_narrower_than_the_view_is_centred(float x, float z, float centreX, float centreZ)
    {
        // Half-height 1000 widened by 200 at each end over a city 1600 m deep; half-width 1778 over 1600 m wide.
        var rig = new MapRig(Vector3.Zero, new Vector3(x, 0f, z));
        // The last case has its midpoint at (600, 1200), yet the view ends up over the middle of
        // the city on both axes.
        rig.Map.Map();

        Assert.Equal(1f, rig.Map.zoomLevel);
        Assert.Equal(centreX, rig.MapCentre.X, 1);
        Assert.Equal(centreZ, rig.MapCentre.Z, 1);
    }

    [Fact]
    public void Zoomed_far_out_the_north_south_range_widens_by_a_fifth_of_the_zoom_at_each_end()
    {
        // The distance of 800 m opens the map at 0.8, and one step out makes it 0.9. The midpoint
        // lies at z = 300, beyond the limit, so the centre is held at the limit.
        var rig = new MapRig(new Vector3(0f, 0f, 700f), new Vector3(0f, 0f, -100f));
        rig.Map.Map();
        rig.Map.ZoomMap(-0.1f);

        // Zoom 0.9: half-height 900, widened by 180, so the centre may sit 80 m north of the middle.
        Assert.Equal(0.9f, rig.Map.zoomLevel, 4);
        Assert.Equal(MapRig.CityHalf - 900f + 180f, rig.MapCentre.Z, 1);
    }

    [Fact]
    public void Closing_gives_the_sprites_and_the_truck_icon_their_minimap_sizes_and_lets_sprites_turn_again()
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, 900f));
        rig.Map.Map();
        Assert.True(rig.Sprite.f);

        // At 900 m the sprite and icon had been enlarged to 1.8 and 360; closing sets the fixed
        // minimap sizes 0.5 and 100.
        rig.Map.MapX();

        Assert.False(rig.Map.showMap);
        Assert.False(rig.MapCamera.SceneObject.ActiveSelf);
        Assert.False(rig.Sprite.f);
        Assert.Equal(new Vector3(0.5f), rig.Sprite.Transform.LocalScale);
        Assert.Equal(new Vector3(100f), rig.Icon.Transform.LocalScale);
    }

    [Fact]
    public void The_map_drags_on_real_time_while_the_world_is_slowed()
    {
        var rig = new MapRig(Vector3.Zero, new Vector3(0f, 0f, 250f));
        rig.Map.Map();
        // Half a second at this scale is only 0.00005 s of game time, so a drag of more than 10 m
        // can only come from real time.
        rig.Host.TimeScale = 0.0001f;
        var before = rig.MapCentre;

        rig.Host.Hold(Key.Down, 0.5f);

        Assert.True(before.Z - rig.MapCentre.Z > 10f);
    }
}
