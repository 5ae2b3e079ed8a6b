/*
 * Checks the numbers a mission gets before it is driven: offer, time limit, cargo list and
 * payment, and how the catalogue picks the active mission. The constructor builds a UIWorld and a
 * MissionSO catalogue, AddMission hangs missions under that catalogue, and NewManager adds a
 * manager where a test needs offers or a game mode. SetMission then writes its results to the
 * mission's own fields and to the last briefing of the UI. GameSaver, MissionSO and
 * Mission.cMission are reached through static members, so tests set the saved values they depend
 * on.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Gunmen;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

public sealed class MissionRewardTests
{
    private readonly GameFixture host = GameFixture.Create();
    private readonly SceneObject catalogue;
    private readonly UIWorld world;

    public MissionRewardTests()
    {
        world = new SceneObject("ui").AddComponent<UIWorld>();
        catalogue = new SceneObject("Missions");
        catalogue.AddComponent<MissionSO>();
    }

    /// <summary>
    /// The bonus is a tenth of the base, cut to a whole number, times the truck's index. For 5 x
    /// 437.3 the base is 2186, a tenth is 218 and truck 2 adds 436; for 3 x 3 the tenth is 0, so
    /// even truck 5 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, 100f, 0, 0)]
    [InlineData(3f, 100f, 3, 90)]
    [InlineData(5f, 437.3f, 2, 436)]
    [InlineData(3f, 3f, 5, 0)]
    public void The_truck_bonus_is_the_part_of_the_offer_above_the_base(float multiplier, float distance, int truck, int bonus)
    {
        Assert.Equal(bonus, MissionRewards.TruckBonus(multiplier, distance, truck));
        Assert.Equal(MissionRewards.Offer(multiplier, distance, 0) + bonus, MissionRewards.Offer(multiplier, distance, truck));
    }

    /// <summary>
    /// The limit is half the distance, cut to a whole number, unless the scene gives a time, as the
    /// race's 240 does in place of 125. ChaseDamage pays 9 per metre: 9000 and a tenth for truck 1
    /// make 9900. A kind outside the table offers 0 but still gets its limit.
    /// </summary>
    [Theory]
    [InlineData(MissionType.TimeDamage, 437.3f, 2, 0, 2622, 218)]
    [InlineData(MissionType.Time, 100f, 0, 0, 300, 50)]
    [InlineData(MissionType.Time, 100f, 3, 0, 390, 50)]
    [InlineData(MissionType.Time, 3f, 5, 0, 9, 1)]
    [InlineData(MissionType.ChaseDamage, 1000f, 1, 0, 9900, 500)]
    [InlineData(MissionType.Race, 250f, 0, 240, 1750, 240)]
    [InlineData(MissionType.Bomb, 1.5f, 0, 0, 7, 0)]
    [InlineData((MissionType)9, 500f, 4, 0, 0, 250)]
    public void The_offer_and_time_limit_follow_the_distance_the_kind_and_the_truck(
        MissionType kind, float distance, int truck, int sceneTime, int offer, int limit)
    {
        GameSaver.PlayerCCar = truck;
        NewManager();
        var mission = AddMission(kind, Vector3.Zero, new Vector3(0f, 0f, distance), active: true);
        // The scene's time must be in place before SetMission, which keeps a given time and works
        // one out when it finds 0.
        mission.missionTime = sceneTime;

        mission.SetMission();

        Assert.Equal(offer, mission.missionMoney);
        Assert.Equal(limit, mission.missionTime);
        Assert.Equal((kind, offer), world.LastBriefing);
    }

    [Fact]
    public void The_distance_is_measured_in_three_dimensions_between_the_mission_and_its_destination()
    {
        NewManager();
        // The offsets are 30 across and 40 up, so the distance is 50, which gives 150 at 3 per
        // metre and a limit of 25. Measured on the ground alone it would be 30.
        var mission = AddMission(MissionType.Damage, new Vector3(10f, 2f, 10f), new Vector3(40f, 42f, 10f), active: true);

        mission.SetMission();

        Assert.Equal(150, mission.missionMoney);
        Assert.Equal(25, mission.missionTime);
        Assert.Equal("DP", mission.destinationPoint!.Name);
    }

    /// <summary>
    /// The health is a percentage and is not clamped: 65 percent of 2622 is 1704.3 and pays 1704,
    /// and a health of -10 gives a negative amount.
    /// </summary>
    [Theory]
    [InlineData(65, 2622, 1704)]
    [InlineData(100, 2622, 2622)]
    [InlineData(40, 1001, 400)]
    [InlineData(0, 5000, 0)]
    [InlineData(-10, 500, -50)]
    public void The_payment_is_the_share_of_the_cargo_left_truncated(int cargoHealth, int offer, int payment) =>
        Assert.Equal(payment, MissionRewards.Payment(cargoHealth, offer));

    /// <summary>
    /// Each row but the race ones starts from a list other than the expected one, so a kind that
    /// left the field alone would fail.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Time, 2, 0)]
    [InlineData(MissionType.Damage, 0, 1)]
    [InlineData(MissionType.TimeDamage, 0, 2)]
    [InlineData(MissionType.Bomb, 0, 1)]
    [InlineData(MissionType.BombTime, 0, 2)]
    [InlineData(MissionType.Race, 2, 2)]
    [InlineData(MissionType.Race, 1, 1)]
    [InlineData(MissionType.Chase, 1, 0)]
    [InlineData(MissionType.ChaseDamage, 0, 2)]
    public void Each_kind_sets_its_cargo_list_and_a_race_keeps_its_own(MissionType kind, int before, int after)
    {
        NewManager();
        var mission = AddMission(kind, Vector3.Zero, Vector3.UnitX * 50f, active: true);
        mission.cargoType = before;

        mission.SetMission();

        Assert.Equal(after, mission.cargoType);
    }

    /// <summary>
    /// No manager is created here, so the money stays 0, while the limit needs only the distance:
    /// half of 90 is 45.
    /// </summary>
    [Fact]
    public void A_mission_without_a_manager_offers_nothing_but_still_gets_its_time_limit()
    {
        var mission = AddMission(MissionType.Time, Vector3.Zero, Vector3.UnitZ * 90f, active: true);

        mission.SetMission();

        Assert.Equal(0, mission.missionMoney);
        Assert.Equal(45, mission.missionTime);
    }

    [Fact]
    public void The_catalogue_lists_its_children_in_order_and_the_first_active_one_is_the_active_mission()
    {
        var names = new[] { "M0", "M1", "M2" };
        foreach (var name in names)
        {
            AddMission(MissionType.Time, Vector3.Zero, Vector3.UnitZ, active: false).SceneObject.Name = name;
        }

        Assert.Equal(names, MissionSO.GetMissions().Select(m => m.Name));
        GameSaver.CLevel = 7;
        // With no child active the saved level is returned as it is, even though 7 lies beyond the
        // three missions.
        Assert.Equal(7, MissionSO.GetActivaMission());

        // The later child is activated first, so the answer 1 shows that the order in the list
        // decides and not the order of activation.
        MissionSO.GetMissions()[2].SetActive(true);
        MissionSO.GetMissions()[1].SetActive(true);
        Assert.Equal(1, MissionSO.GetActivaMission());
    }

    [Fact]
    public void The_catalogue_is_found_again_once_the_cached_one_is_destroyed()
    {
        AddMission(MissionType.Time, Vector3.Zero, Vector3.UnitZ, active: false);
        Assert.Single(MissionSO.GetMissions());

        catalogue.Destroy();
        host.Step();
        var other = new SceneObject("Other Missions");
        other.AddComponent<MissionSO>();
        // Plain children without a Mission component are enough, because the catalogue lists scene
        // objects.
        _ = new SceneObject("A", other);
        _ = new SceneObject("B", other);

        Assert.Equal(["A", "B"], MissionSO.GetMissions().Select(m => m.Name));
    }

    /// <summary>
    /// There are two missions, so level 1 is still within the story, while level 2 equals their
    /// count and puts the next manager into free ride. The mission activated then must leave
    /// cMission as it was.
    /// </summary>
    [Fact]
    public void An_activated_mission_becomes_current_in_story_mode_but_not_in_free_ride()
    {
        var first = AddMission(MissionType.Time, Vector3.Zero, Vector3.UnitZ, active: false);
        var second = AddMission(MissionType.Time, Vector3.Zero, Vector3.UnitZ, active: false);
        GameSaver.CLevel = 1;
        NewManager();
        Assert.False(MyGameManager.FreeRideMode);

        second.SceneObject.SetActive(true);
        Assert.Same(second, Mission.cMission);

        GameSaver.CLevel = 2;
        NewManager();
        Assert.True(MyGameManager.FreeRideMode);
        first.SceneObject.SetActive(true);
        Assert.Same(second, Mission.cMission);
    }

    [Fact]
    public void SetBp_activates_every_gunman_of_the_scene()
    {
        var gunmen = new[] { new SceneObject("G1").AddComponent<Shooter>(), new SceneObject("G2").AddComponent<Shooter>() };
        Assert.All(gunmen, g => Assert.False(g.IsActivated));

        MissionSO.SetBp();

        Assert.All(gunmen, g => Assert.True(g.IsActivated));
    }

    private static MyGameManager NewManager() => new SceneObject("GameManager").AddComponent<MyGameManager>();

    /// <summary>
    /// Adds a mission under the catalogue, with its destination as a child. Both positions are in
    /// world space, so the destination is not shifted by the start. The active state is set before
    /// the component is added, which lets a test activate the mission later.
    /// </summary>
    private Mission AddMission(MissionType kind, Vector3 start, Vector3 destination, bool active)
    {
        var entry = new SceneObject("Mission", catalogue);
        entry.SetActive(active);
        entry.Transform.Position = start;
        var mission = entry.AddComponent<Mission>(m => m.missionType = kind);
        var dp = new SceneObject("DP", entry);
        dp.Transform.Position = destination;
        dp.AddComponent<DestinationPoint>();
        return mission;
    }
}
