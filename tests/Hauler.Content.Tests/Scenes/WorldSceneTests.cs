/*
 * Walks one host from the main menu into the world by its buttons, then checks how the truck
 * stands and how Escape pauses and resumes. The steps build on each other: a click needs the
 * frames of a scene load before the next button is there, the truck gets two seconds to settle,
 * and the offer is answered before Escape is pressed.
 */
using Hauler.Content.City;
using Hauler.Content.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Traffic;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

public sealed class WorldSceneTests
{
    [Fact]
    public void The_world_opens_with_the_truck_standing_on_the_road_and_escape_pauses_and_resumes_it()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        host.Load(MainMenuScene.Name);
        host.Step();
        SceneHost.Button("btnContinue").Click();
        host.Step(SceneHost.LoadFrames + 1);
        SceneHost.Button("btnPlay").Click();
        host.Step(SceneHost.LoadFrames + 1);
        Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);

        host.StepSeconds(2f);
        var truck = SceneObject.FindComponent<VehicleController>()!;
        var layout = CityLayoutCache.Shipped;
        // The city layout is flat, so the world's Z becomes the second coordinate.
        var ground = new System.Numerics.Vector2(truck.Transform.Position.X, truck.Transform.Position.Z);

        Assert.True(truck.Transform.Up.Y > 0.98f, "the truck stands upright");
        Assert.True(layout.IsOnRoad(ground), "the truck stands on a road");
        Assert.InRange(truck.Transform.Position.Y, -0.5f, 1.5f);
        Assert.True(truck.Speed < 3f, "nobody drives it, so it stays where it was put");
        var spawners = SceneObject.FindComponent<CarWPSpawner>()!;
        // The spawner's list must begin with its children 2 and 4, so their order in the scene
        // matters.
        Assert.Equal([spawners.Transform.GetChild(2).SceneObject, spawners.Transform.GetChild(4).SceneObject], spawners.SpawnerWaypoints.Take(2));

        host.TakeMissionOffer();
        host.Press(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.True(UIWorld.uiWorld!.panelPause!.ActiveSelf, "escape opens the pause dialog");
        // Paused time is very slow rather than stopped, so the check is for this exact scale and
        // not for zero.
        Assert.Equal(0.0001f, host.TimeScale);

        host.Press(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.False(UIWorld.uiWorld!.panelPause!.ActiveSelf, "escape again closes it");
        Assert.Equal(1f, host.TimeScale);
        Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);
    }
}
