/*
 * Plays the same mission twice in one CareerWorld and checks what the tracker records, keeps and
 * shows. A first run is delivered, its recording is looked up on GhostShelf by a stamp rebuilt
 * from the mission, and Retry takes the mission again so that a rider can appear. The remaining
 * tests vary the run's speed, the setting, the mission kind and the file on disk.
 */
using System.Numerics;
using Hauler.Engine.Physics;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>On a timed mission the best run's poses come back on the next try as a ghost on the mission's clock, never in the way; a setting keeps it away.</summary>
public sealed class GhostRideTests
{
    [Fact]
    public void The_best_run_rides_again_beside_the_next_try_from_the_mission_start_and_meets_nothing()
    {
        var career = new CareerWorld(MissionType.Time);
        // Remembered before driving, because a delivery leaves the truck at the destination and
        // Retry has to bring it back.
        var start = career.World.Truck.Transform.Position;
        career.Start();
        Assert.Null(career.Tracker.Rider);
        career.Deliver();
        var kept = GhostShelf.Current.Find(Stamp(career));
        Assert.NotNull(kept);
        // One second of driving plus the short wait at the destination; a recording that ran on
        // after the delivery would exceed the range.
        Assert.InRange(kept.Seconds, 1f, 1.6f);

        Retry(career, start);

        var rider = career.Tracker.Rider;
        Assert.NotNull(rider);
        Assert.Same(kept, rider.Recording);
        // Retry has already stepped one frame since the mission started, so the expected pose
        // below adds that 0.02 s to the time measured from here.
        var riding = (float)career.World.Host.Clock.WorldTime;
        career.World.Host.StepSeconds(0.5f);
        var expected = kept.PoseAt((float)career.World.Host.Clock.WorldTime - riding + 0.02f).TruckPosition;
        // Guards the next check: against a recording that stood still, a ghost that never moved
        // would pass it.
        Assert.True(Vector3.Distance(kept.Poses[0].TruckPosition, expected) > 1f, "the recorded run moves");
        Assert.True(Vector3.Distance(expected, rider.Transform.Position) < 0.1f, $"the ghost is at {rider.Transform.Position}, its run was at {expected}");
        var colliders = new List<Collider>();
        // Inactive children are searched too, so a collider that is merely switched off would also
        // be found.
        rider.SceneObject.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        Assert.Null(rider.SceneObject.GetComponent<RigidBody>());

        // Steps past the whole recording and the time the ghost lingers at its end, with half a
        // second to spare, after which the rider must be gone.
        career.World.Host.StepSeconds(kept.Seconds + GhostRider.LingerSeconds + 0.5f);
        Assert.Null(career.Tracker.Rider);
    }

    [Fact]
    public void A_slower_run_keeps_the_ghost_of_the_faster_one()
    {
        var career = new CareerWorld(MissionType.Time);
        var start = career.World.Truck.Transform.Position;
        career.Start();
        career.Deliver(0.5f);
        var fast = GhostShelf.Current.Find(Stamp(career))!;

        Retry(career, start);
        career.Deliver(2f);

        // Being the same object, and not just an equal one, shows that the slower run did not
        // replace the recording.
        Assert.Same(fast, GhostShelf.Current.Find(Stamp(career)));
    }

    [Fact]
    public void With_the_ghost_turned_off_no_ghost_rides_and_the_best_run_is_still_kept()
    {
        var career = new CareerWorld(MissionType.Time);
        var start = career.World.Truck.Transform.Position;
        // Set before the first start, so it holds for both runs: recording must go on while only
        // the showing stops.
        GameSaver.Change(() => career.Store.SetInt(CareerKeys.GhostShown.Key, 0));
        career.Start();
        career.Deliver();

        Retry(career, start);

        Assert.Null(career.Tracker.Rider);
        Assert.NotNull(GhostShelf.Current.Find(Stamp(career)));
    }

    [Fact]
    public void A_mission_without_a_clock_keeps_no_ghost()
    {
        var career = new CareerWorld(MissionType.Damage);
        career.Start();
        // Nothing is recorded from the start, as opposed to being recorded and thrown away on
        // delivery; the ordinary mission record is still set.
        Assert.Null(career.Tracker.Recording);

        career.Deliver();

        Assert.Null(GhostShelf.Current.Find(Stamp(career)));
        Assert.True(MissionRecords.Read(career.Store, 0).Exists);
    }

    /// <summary>Takes the mission again from its start, the done dialog's pause over.</summary>
    [Fact]
    public void A_damaged_ghost_file_beside_the_save_never_stops_the_run_and_the_run_keeps_a_sound_one_in_its_place()
    {
        using var folder = new TempFolder();
        var career = new CareerWorld(MissionType.Time);
        // Declared after the folder, so it is disposed first and lets go of its files before the
        // folder is removed.
        using var store = new FileSettingsStore(folder.Path);
        career.World.Host.Runtime.Settings = store;
        var ghosts = Directory.CreateDirectory(Path.Combine(folder.Path, CareerFiles.GhostFolderName)).FullName;
        // The name is the one used for mission 0, so the lookup at the start really meets these
        // seven bytes.
        File.WriteAllBytes(Path.Combine(ghosts, "mission-0.ghost"), [0x48, 0x41, 0x55, 0x4c, 0xff, 0x00, 0x13]);

        career.Start();
        Assert.Null(career.Tracker.Rider);
        career.Deliver();

        Assert.Equal(MissionEndReason.Delivered, career.World.Current.EndReason);
        Assert.NotNull(GhostShelf.Current.Find(Stamp(career)));
        Assert.Equal(1, CareerStats.Deliveries(career.Store));
    }

    /// <summary>
    /// Undoes what the first run left behind before starting again: the time scale, the truck's
    /// place and the cargo's health. The half second lets the truck settle after the teleport.
    /// </summary>
    private static void Retry(CareerWorld career, Vector3 start)
    {
        career.World.Host.TimeScale = 1f;
        career.World.Truck.GetComponent<RigidBody>()!.Teleport(start, Quaternion.Identity);
        career.World.Host.StepSeconds(0.5f);
        career.World.Current.cargoHealth = 100;
        career.Start();
    }

    /// <summary>
    /// Builds the stamp from the live mission with index 0, the first mission of CareerWorld. It
    /// has to agree with the stamp the tracker makes, or the lookups find nothing.
    /// </summary>
    private static GhostStamp Stamp(CareerWorld career)
    {
        var mission = career.World.Current;
        return GhostStamp.Of(0, mission.missionType, mission.Transform.Position, mission.destinationPoint!.Transform.Position);
    }
}
