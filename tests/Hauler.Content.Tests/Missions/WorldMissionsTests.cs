/*
 * Loads the real world and compares its missions, marker pool and trucks with the shipped data,
 * then follows the ways into play: continuing from the menu, starting the first mission and
 * opening the world after the story. State travels through statics: GameSaver.CLevel is set after
 * the host is created and before the load, and it decides what the world opens with.
 * Mission.cMission, PlayerCar and UIWorld are read once the scene has been stepped.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Missions;

public sealed class WorldMissionsTests
{
    /// <summary>
    /// Both sides are sorted before they are compared, so the order here is free, but a missing,
    /// extra or doubled name fails.
    /// </summary>
    private static readonly string[] PoolNames =
        ["DPMarker", "mapTarget", "mapM1", "mapM2", "mapM3", "mapM4", "mapM5", "mapM6", "mapM7", "sM1", "sM2", "sM3", "sM4", "sM5"];

    [Fact]
    public void The_world_holds_the_catalogue_in_story_order_each_mission_at_its_start_with_its_destination_volume()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        var entries = MissionCatalogue.LoadShipped().Entries;

        var missions = MissionSO.GetMissions();

        Assert.Equal(entries.Count, missions.Count);
        // The same index reads both lists, so a mission in the wrong place fails even if the
        // catalogue holds an equal number of them.
        for (var i = 0; i < entries.Count; i++)
        {
            var mission = missions[i].GetComponent<Mission>()!;
            Assert.Equal(entries[i].Kind, mission.missionType);
            Assert.Equal(entries[i].MissionTime, mission.missionTime);
            Assert.Equal(entries[i].ChaseLevel, mission.chaseLevel);
            Assert.True(Vector3.Distance(entries[i].Start.Position, missions[i].Transform.Position) < 0.01f);
            // Inactive objects are included, so the volume is found whether or not its mission has
            // switched it on.
            var destination = missions[i].GetComponentInChildren<DestinationPoint>(includeInactive: true)!;
            Assert.True(Vector3.Distance(entries[i].Destination.Position, destination.Transform.Position) < 0.01f);
            Assert.True(destination.GetComponent<BoxCollider>()!.IsTrigger);
            var starters = new List<WPRace>();
            missions[i].GetComponentsInChildren(starters, includeInactive: true);
            // An entry without a race must have no rival paths at all: the null falls back to 0.
            Assert.Equal(entries[i].Race?.RivalPaths.Count ?? 0, starters.Count);
        }

        var spawnable = SceneObject.FindComponent<SpawnManager>()!.spawnPrefabs.Select(t => t.Name).Order();
        Assert.Equal(PoolNames.Order(), spawnable);
        var manager = SceneObject.FindComponent<MyGameManager>(includeInactive: true)!;
        // Unlike the marker pool this is compared unsorted, since the place of a truck in the list
        // must match its row in the tuning table.
        Assert.Equal(TruckTuningTable.LoadShipped().Trucks.Select(t => t.Template), manager.playerCarList.Select(t => t.Name));
        Assert.All([manager.cargoTPrefabList, manager.cargoDPrefabList, manager.cargoTDPrefabList], list => Assert.NotEmpty(list));
    }

    [Fact]
    public void Continue_in_the_menu_opens_the_world_at_the_saved_mission_with_the_truck_at_its_start()
    {
        var host = SceneHost.Create();
        GameSaver.CLevel = 3;
        host.Load(MainMenuScene.Name);
        host.Step();
        SceneHost.Button("btnContinue").Click();
        // A click only takes effect as frames are stepped, and the next button does not exist
        // until the following scene has loaded.
        host.Step(SceneHost.LoadFrames + 1);
        SceneHost.Button("btnPlay").Click();
        host.Step(SceneHost.LoadFrames + 2);

        Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);
        Assert.False(MyGameManager.FreeRideMode);
        Assert.Equal("Mission 3", Mission.cMission!.Name);
        Assert.Equal(MissionBase.MissionType.Damage, UIWorld.uiWorld!.LastBriefing!.Value.Kind);
        var start = MissionCatalogue.LoadShipped().Entries[3].Start;
        var truck = PlayerCar.playerCarGo!.Transform;
        // Only X and Z are compared, so the height at which the truck settles on its wheels does
        // not matter.
        Assert.True(Vector2.Distance(start.Ground, new Vector2(truck.Position.X, truck.Position.Z)) < 0.5f);
        // DeltaAngle takes the short way round: headings of 359.95 and 0 degrees differ by 0.05,
        // not by 359.95.
        Assert.InRange(MathF.Abs(MathX.DeltaAngle(start.Yaw, MathX.ToEuler(truck.Rotation).Y)), 0f, 0.1f);
    }

    [Fact]
    public void The_first_mission_loads_its_cargo_onto_the_trailer_and_arms_its_markers()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);

        Mission.cMission!.StartMission();
        host.Step();

        var truck = PlayerCar.playerCar!;
        Assert.Equal("CargoCrates", truck.cargo!.Name);
        // Of the first three children of the cargo exactly one may be visible; none or two would
        // fail.
        Assert.Single(Enumerable.Range(0, 3), i => truck.cargo.Transform.GetChild(i).SceneObject.ActiveSelf);
        var destination = Mission.cMission.destinationPoint!.GetComponent<DestinationPoint>()!;
        Assert.True(destination.dpMarker!.ActiveInHierarchy);
        Assert.True(destination.mapTarget!.ActiveInHierarchy);
        Assert.True(UIWorld.uiWorld!.TimerShown);
    }

    [Fact]
    public void After_the_story_the_world_offers_three_missions_around_the_truck()
    {
        var host = SceneHost.Create();
        // One past the last index, so no story mission is left: with 40 entries numbered 0 to 39
        // this is 40, and the world goes into free ride.
        GameSaver.CLevel = MissionCatalogue.LoadShipped().Entries.Count;
        host.Load(WorldScene.Name);
        host.Step();

        Assert.True(MyGameManager.FreeRideMode);
        Assert.Null(Mission.cMission);
        var zones = SceneObject.FindComponents<MissionTrigger>();
        Assert.Equal(3, zones.Count);
        foreach (var zone in zones)
        {
            // Only direct children are gathered. Each zone must carry exactly one start marker,
            // one map marker and one cargo, so a leftover from an earlier offer would show up as a
            // second match.
            var names = Enumerable.Range(0, zone.Transform.ChildCount).Select(i => zone.Transform.GetChild(i).SceneObject.Name).ToList();
            Assert.Single(names, n => n.StartsWith("sM", StringComparison.Ordinal));
            Assert.Single(names, n => n.StartsWith("mapM", StringComparison.Ordinal));
            Assert.Single(names, n => n.StartsWith("Cargo", StringComparison.Ordinal));
        }
    }
}
