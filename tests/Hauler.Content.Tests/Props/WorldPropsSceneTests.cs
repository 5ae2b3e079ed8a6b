/*
 * Loads the world with traffic spawning cut to zero distance and compares the props in the scene
 * with the plan made from the shipped city layout. It then checks which bystanders are shown by
 * their distance from the camera, and last that three seconds of frames allocate no managed memory
 * on this thread.
 */
using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Tests.Props;

public sealed class WorldPropsSceneTests
{
    [Fact]
    public void The_world_holds_its_props_keeps_only_the_near_bystanders_moving_and_a_frame_allocates_nothing()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);

        // The props' frames alone: traffic's own frames are measured with the traffic (its spawns, horns and
        // first contacts are events that allocate).
        MyGameManager.myGameManager!.spawnDistance = 0f;
        host.StepSeconds(3f);

        var spots = PropSpots.Plan(CityLayoutCache.Shipped);
        Assert.Equal(spots.RoofSigns.Count, SceneObject.FindComponents<Rotator>().Count);
        Assert.Equal(spots.Beacons.Count, SceneObject.FindComponents<HaloBlinker>().Count);
        Assert.Equal(spots.FuelSigns.Count, SceneObject.FindComponents<ChildSpinner>().Count);
        Assert.Equal(spots.FuelMarkers.Count, SceneObject.FindComponents<BobbingBillboard>().Count);
        // Hidden bystanders are inactive, so they must be included for the count to match the
        // plan.
        Assert.Equal(spots.Bystanders.Count, SceneObject.FindComponents<AIScript>(includeInactive: true).Count);

        var camera = Camera.Main!.Transform.Position;
        var people = SceneObject.FindComponents<AIScript>(includeInactive: true);
        var near = 0;
        foreach (var person in people)
        {
            // Distance is taken on the ground plane, so the camera's height does not count.
            var distance = Vector2.Distance(new Vector2(camera.X, camera.Z), new Vector2(person.Transform.Position.X, person.Transform.Position.Z));
            // Bystanders within 20 units either side of the sight limit are not judged, as either
            // state is accepted there.
            if (distance < PropsPart.BystanderSight - 20f)
            {
                Assert.True(person.SceneObject.ActiveSelf, "a bystander near the camera is shown");
                near++;
            }
            else if (distance > PropsPart.BystanderSight + 20f)
            {
                Assert.False(person.SceneObject.ActiveSelf, "a far bystander is hidden");
            }
        }

        Assert.True(near > 0, "some bystanders stand near the truck's start");
        // Inactive objects are left out of this count, so it must cover at least the near people
        // and fall at least one short of everybody.
        Assert.InRange(SceneObject.FindComponents<Animator>().Count, near, people.Count - 1);

        // Two more seconds run before the counter is read, which keeps the queries above and any
        // first-time work out of the measurement.
        host.StepSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
