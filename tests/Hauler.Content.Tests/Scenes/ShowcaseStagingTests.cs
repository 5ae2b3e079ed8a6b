/*
 * Runs the chase and port showcases and checks, by renderer visibility, that their subjects are in
 * the picture, and that the camera has a clear line to the truck. Seen and AssertCameraInTheOpen
 * hold these two checks, and the tests repeat them over time because truck and camera move.
 */
using System.Numerics;
using Hauler.Content.Showcase;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Gunmen;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The world's showcase scenes: nothing frozen behind the offer, and what they show stays in the picture.</summary>
public sealed class ShowcaseStagingTests
{
    [Fact]
    public void The_chase_shows_police_cars_on_screen_within_10_s_from_a_camera_outside_every_building()
    {
        var host = SceneHost.Create();
        host.Load(ChaseScene.Name);
        // Stays at -1 if no police car is seen, which then fails the range check.
        var seenAt = -1f;
        for (var second = 0.5f; second <= 10f && seenAt < 0f; second += 0.5f)
        {
            host.StepSeconds(0.5f);
            if (SceneObject.FindComponents<ChaseAICar>().Any(Seen))
            {
                seenAt = second;
            }
        }

        Assert.False(UIWorld.uiWorld!.panelMission!.ActiveSelf, "the offer holds the world");
        Assert.InRange(seenAt, 0f, 10f);
        Assert.Equal(3, Chase.ShownStars);
        // Twenty rounds of 10 frames cover 2.5 s at 80 frames a second.
        for (var i = 0; i < 20; i++)
        {
            host.Step(10);
            AssertCameraInTheOpen();
        }
    }

    [Fact]
    public void The_port_keeps_the_gunman_and_the_truck_in_the_picture_while_the_truck_drives_off()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        DesktopSettings.Apply();
        host.Load(PortGunmenScene.Name);
        host.StepSeconds(2f);
        var gunman = SceneObject.FindComponents<Shooter>()[0];
        var start = PlayerCar.playerCarGo!.Transform.Position;
        host.Devices.SetKey(Key.W, true);

        // W stays held through all 16 half-second rounds, so the truck drives for 8 s.
        for (var i = 0; i < 16; i++)
        {
            host.StepSeconds(0.5f);
            Assert.True(Seen(PlayerCar.playerCarGo!.GetComponent<PlayerCar>()!), $"the truck is out of the picture after {2f + (0.5f * (i + 1))} s");
            Assert.True(Seen(gunman), "the gunman is out of the picture");
            AssertCameraInTheOpen();
        }

        Assert.True(Vector3.Distance(start, PlayerCar.playerCarGo!.Transform.Position) > 15f, "the truck did not drive off");
    }

    /// <summary>
    /// One visible mesh on the object or its children is enough.
    /// </summary>
    private static bool Seen(Component thing)
    {
        var renderers = new List<MeshRenderer>();
        thing.SceneObject.GetComponentsInChildren(renderers);
        return renderers.Exists(renderer => renderer.IsVisible);
    }

    /// <summary>
    /// Pulls the camera in along the line from a point 2.5 above the truck's position. With nothing
    /// in between, the result stays within the margin of the camera; a building in the way would
    /// bring it much nearer to the truck.
    /// </summary>
    private static void AssertCameraInTheOpen()
    {
        var camera = Camera.Main!.Transform.Position;
        var truck = PlayerCar.playerCarGo!;
        var cab = truck.Transform.Position + new Vector3(0f, 2.5f, 0f);
        Assert.True(Vector3.Distance(ViewObstruction.PullIn(cab, camera, truck), camera) < ViewObstruction.Margin + 0.05f, "the camera stands inside a building");
    }
}
