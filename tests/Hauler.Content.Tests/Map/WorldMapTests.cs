/*
 * Exercises the full map and the minimap in the loaded world: opening and closing by key, pad and
 * mouse, the zoom buttons, the minimap camera's framing, the mission target's marker, and
 * allocation in steady frames. The tests get their host from World, which loads the scene and
 * usually passes the opening offer, then act through simulated input and read the static
 * MapScreen, LevelMap and PlayerCar state. Input is followed by stepped frames where the result
 * needs them.
 */
using System.Numerics;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Map;

public sealed class WorldMapTests
{
    [Fact]
    public void The_map_key_opens_the_full_map_over_the_hidden_interface_and_closes_it_again()
    {
        var host = World();

        host.Press(Key.M);
        host.Step();

        Assert.True(MapScreen.IsOpen);
        Assert.True(SceneHost.Named("panelMap").ActiveSelf);
        Assert.NotNull(host.Runtime.GetSystem<UiSystem>().TopDialog);
        // While the map is open, Find must not return the minimap's canvas; after closing, the
        // same canvas must be there and active again.
        Assert.Null(SceneObject.Find("CanvasMiniMap"));
        Assert.True(SceneHost.Named("MapCamera").ActiveSelf);

        host.Press(Key.M);
        // Closing gets half a second before the checks, where opening needed a single frame.
        host.StepSeconds(0.5f);

        Assert.False(MapScreen.IsOpen);
        Assert.Null(SceneObject.Find("panelMap"));
        Assert.Null(SceneObject.Find("MapCamera"));
        Assert.True(SceneHost.Named("CanvasMiniMap").ActiveSelf);
    }

    [Fact]
    public void The_pad_back_button_opens_the_map_and_escape_closes_it()
    {
        var host = World();

        host.Hold(PadButton.Back, 0.05f);
        host.Step();
        Assert.True(MapScreen.IsOpen);

        host.Press(Key.Escape);
        host.StepSeconds(0.5f);

        Assert.False(MapScreen.IsOpen);
        // The same Escape press must be used up by the map: if it also reached the pause menu, the
        // panel would be active and the time scale no longer 1.
        Assert.False(UIWorld.uiWorld!.panelPause!.ActiveSelf, "one escape closed the map and also paused");
        Assert.Equal(1f, host.TimeScale);
    }

    [Fact]
    public void The_hud_map_button_opens_the_map_with_one_click_sound()
    {
        var host = World();
        // Clicks may have sounded before this point, so the test compares with a count taken just
        // before the press.
        var clicks = ClicksPlayed(host);

        host.Click("btnMap");
        host.Step();

        Assert.True(MapScreen.IsOpen);
        Assert.Equal(clicks + 1, ClicksPlayed(host));
    }

    [Fact]
    public void A_click_on_the_minimap_opens_the_map_and_its_buttons_zoom_and_close_it()
    {
        var host = World();

        host.Click("MiniMapView");
        host.Step();
        var zoom = LevelMap.mapScript!.zoomLevel;
        host.Click("btnUnzoom");
        // Each press moves the zoom by 0.1 within the limits. Starting from 0.5, one press out
        // gives 0.6 and two presses in give 0.4, a net 0.1 below the start.
        Assert.Equal(MathF.Min(zoom + 0.1f, LevelMap.FarthestZoom), LevelMap.mapScript.zoomLevel, 4);
        host.Click("btnZoom");
        host.Click("btnZoom");
        Assert.Equal(MathF.Max(zoom - 0.1f, LevelMap.ClosestZoom), LevelMap.mapScript.zoomLevel, 4);

        host.Click("btnMapX");

        Assert.False(MapScreen.IsOpen);
    }

    [Fact]
    public void The_minimap_camera_rides_above_the_truck_with_the_truck_ahead_at_the_top()
    {
        var host = World();
        var truck = PlayerCar.playerCarGo!.Transform;
        var camera = SceneHost.Named("MiniMapCamera").GetComponent<Camera>()!;

        Assert.Equal(truck.Position.X, camera.Transform.Position.X, 2);
        Assert.Equal(truck.Position.Z, camera.Transform.Position.Z, 2);
        Assert.True(camera.Transform.Position.Y > truck.Position.Y + 100f);
        // The height is removed so that a truck pitched on its springs or a slope does not shift
        // the two test points.
        var flatForward = Vector3.Normalize(truck.Forward with { Y = 0f });
        var ahead = camera.WorldToViewportPoint(truck.Position + (flatForward * 50f));
        // Up crossed with forward gives the truck's right: for a truck facing +Z it is +X.
        var right = camera.WorldToViewportPoint(truck.Position + (Vector3.Cross(Vector3.UnitY, flatForward) * 50f));
        Assert.Equal(0.5f, ahead.X, 2);
        // Viewport Y grows downwards here, so a point ahead of the truck has a Y below the middle
        // value of 0.5.
        Assert.True(ahead.Y < 0.4f);
        Assert.True(right.X > 0.6f);
        Assert.Equal(0.5f, right.Y, 2);
        Assert.NotNull(camera.TargetTexture);
        Assert.True(RenderLayers.Contains(camera.OnTopMask, RenderLayers.Map));
    }

    [Fact]
    public void A_started_mission_puts_its_target_on_the_maps_turning_with_the_minimap_and_points_the_rim_arrow()
    {
        var host = World();

        Mission.cMission!.StartMission();
        host.Step(3);

        var target = Mission.cMission.destinationPoint!.GetComponent<DestinationPoint>()!.mapTarget!;
        var sprite = target.GetComponent<MapSprite>()!;
        Assert.Same(MyGameManager.myGameManager!.playerMapObj!.Transform, sprite.a);
        Assert.Equal(new Vector3(MapSprite.MiniMapSize), target.Transform.LocalScale);
        Assert.Equal(RenderLayers.Map, target.Layer);
        // The rim arrow is expected only for a target more than 10 m beyond the rim radius. The
        // check works both ways: a nearer target must leave no arrow.
        var far = Vector3.Distance(PlayerCar.playerCarGo!.Transform.Position, target.Transform.Position) > MiniMapMarker.RimRadius + 10f;
        Assert.Equal(far, SceneObject.Find("Arrow") is not null);
    }

    [Fact]
    public void Steady_frames_with_the_map_open_and_closed_allocate_nothing()
    {
        var host = World(takeOffer: false);
        // A second of settling frames or so comes before the counter is read, so start-up work
        // stays out of the measurement.
        host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        var closed = GC.GetAllocatedBytesForCurrentThread() - before;

        // Held against the western edge: the first sight of each part of the city uploads it once.
        host.Press(Key.M);
        host.Devices.SetKey(Key.Left, true);
        host.StepSeconds(8f);
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        var open = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both counts are compared as one pair, so a failure shows the closed and the open figure
        // together.
        Assert.Equal((0L, 0L), (closed, open));
    }

    /// <summary>
    /// The UI input is replaced before the scene loads, and the world then runs for a second before
    /// the offer is taken. Pass false to leave the offer standing.
    /// </summary>
    private static GameFixture World(bool takeOffer = true)
    {
        var host = SceneHost.Create();
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);

        if (takeOffer)
        {
            // The mission offer and the store stand over the minimap until they are passed.
            host.TakeMissionOffer();
        }

        return host;
    }

    private static int ClicksPlayed(HeadlessHost host) => host.Audio.Played.Count(name => name == "click");
}
