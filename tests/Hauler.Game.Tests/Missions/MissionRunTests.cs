/*
 * Runs missions from start to finish in a simulated world and checks widgets, timers, cargo,
 * payment, saved progress and the step from story to free ride. Started opens and settles a world
 * and starts its first mission; tests then step the host, apply hits with SetCargoDamage or call
 * DriveIntoDestination. Results are read from the UI, from the truck and from static state such as
 * GameSaver, Mission and MyGameManager. Steps are chosen to fall just before or just after a tick,
 * so changing a tick's timing means working these numbers out again.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.Rivals;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

public sealed class MissionRunTests
{
    private static readonly Vector3 Destination = new(0f, 0f, 100f);

    /// <summary>
    /// Opens the world, settles it and starts the first mission. The second mission keeps the first
    /// from being the last of the story, which would show the game done dialog in place of a
    /// payment.
    /// </summary>
    private static MissionWorld Started(MissionType kind, int time = 0, int chaseLevel = 1)
    {
        var world = new MissionWorld([new(kind, Vector3.Zero, Destination, time, chaseLevel), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]).Open();
        world.Settle();
        world.Current.StartMission();
        return world;
    }

    /// <summary>
    /// BombTime shows the charge and no separate timer, and ChaseDamage shows the gauge and no
    /// timer, so the name of a kind does not tell its widgets. The race is the only kind without
    /// cargo, and its truck takes no cargo damage.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Time, true, false, false, true)]
    [InlineData(MissionType.Damage, false, true, false, true)]
    [InlineData(MissionType.TimeDamage, true, true, false, true)]
    [InlineData(MissionType.Bomb, false, false, true, true)]
    [InlineData(MissionType.BombTime, false, false, true, true)]
    [InlineData(MissionType.Race, false, false, false, false)]
    [InlineData(MissionType.Chase, true, false, false, true)]
    [InlineData(MissionType.ChaseDamage, false, true, false, true)]
    public void Each_kind_switches_on_its_own_widgets_and_loads_cargo_unless_it_is_a_race(MissionType kind, bool timer, bool gauge, bool explosive, bool cargo)
    {
        var world = Started(kind);

        Assert.Equal(timer, world.Ui.TimerShown);
        Assert.Equal(gauge, world.Ui.CargoHealthShown);
        Assert.Equal(explosive, world.Ui.ExplosiveShown);
        Assert.Equal(cargo, world.Truck.cargo is not null);
        Assert.Equal(cargo, world.Truck.CargoDamage);
        Assert.True(world.Current.activeM);
        // The point's own activeM is false while the mission runs and true again once it has
        // ended, the opposite of the mission's flag.
        Assert.False(world.Current.destinationPoint!.GetComponent<DestinationPoint>()!.activeM);
        Assert.Equal(new Vector3(4f), world.Current.destinationPoint.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(kind == MissionType.Race ? 2 : 0, SceneObject.FindComponents<WPRace>().Count(r => r.IsReleased));
        Assert.Equal(kind is MissionType.Chase or MissionType.ChaseDamage ? 1 : 0, Chase.ShownStars);
        Assert.Equal(0, AnalyticsManager.LastStartLevel);
        // A truck still frozen in place could not drive off, so starting must leave no position
        // constraint on its body.
        Assert.Equal(RigidBodyConstraints.None, world.Truck.GetComponent<RigidBody>()!.Constraints & RigidBodyConstraints.FreezePosition);
    }

    [Fact]
    public void A_time_damage_run_of_30_shows_29_takes_hits_to_minus_10_and_fails_with_its_timer_stopped()
    {
        var world = Started(MissionType.TimeDamage, time: 30);
        Assert.Equal(29, world.Ui.TimerSeconds);

        world.Current.SetCargoDamage(40);
        Assert.Equal(60, world.Ui.CargoHealthValue);
        Assert.False(world.Ui.MissionFailedShown);

        // The cargo had 60 left, and a hit of 70 takes it to -10: the value is not clamped at
        // zero, and the gauge shows it as it is.
        world.Current.SetCargoDamage(70);
        Assert.Equal(-10, world.Ui.CargoHealthValue);
        Assert.True(world.Ui.MissionFailedShown);
        Assert.True(world.Current.doneMission);

        // Three seconds would take the timer from 29 to 26 if failing had not stopped it. Money
        // and level must not have moved either.
        world.Host.StepSeconds(3f);
        Assert.Equal(29, world.Ui.TimerSeconds);
        Assert.Equal(29, world.Current.missionTime);
        Assert.Equal(MissionWorld.StartMoney, GameSaver.PlayerMoney);
        Assert.Equal(0, GameSaver.CLevel);
    }

    /// <summary>
    /// A limit of 5 shows 4 at once and loses one each second. After 3.9 seconds three ticks have
    /// passed and 1 is left; the fourth, at 4 seconds, brings 0 and fails the mission in the same
    /// tick.
    /// </summary>
    [Fact]
    public void A_timer_runs_out_after_its_limit_less_one_second()
    {
        var world = Started(MissionType.Time, time: 5);

        world.Host.StepSeconds(3.9f);
        Assert.Equal(1, world.Ui.TimerSeconds);
        Assert.False(world.Ui.MissionFailedShown);

        world.Host.StepSeconds(0.3f);
        Assert.Equal(0, world.Ui.TimerSeconds);
        Assert.True(world.Ui.MissionFailedShown);
        Assert.Contains(world.Host.Audio.Played, p => p == world.Manager.fSound!.Name);
    }

    /// <summary>
    /// A charge has 100 points spread over its time, so 200 seconds give one point every two
    /// seconds, apart from the first, which goes after one. The steps add up to 0.95, 1.05, 2.95
    /// and 3.05 seconds, on either side of the ticks at 1 and 3.
    /// </summary>
    [Fact]
    public void A_bomb_of_200_ticks_after_one_second_then_every_two_a_hit_of_7_takes_35_and_arriving_with_40_pays_40_percent()
    {
        var world = Started(MissionType.Bomb, time: 200);
        var offer = world.Current.missionMoney;
        Assert.Equal(100, world.Ui.ExplosiveValue);

        world.Host.StepSeconds(0.95f);
        Assert.Equal(100, world.Current.cargoHealth);
        world.Host.StepSeconds(0.1f);
        Assert.Equal(99, world.Current.cargoHealth);
        world.Host.StepSeconds(1.9f);
        Assert.Equal(99, world.Current.cargoHealth);
        world.Host.StepSeconds(0.1f);
        Assert.Equal(98, world.Current.cargoHealth);

        // A hit counts five times on a charge: 7 takes 35, and 98 falls to 63.
        world.Current.SetCargoDamage(7);
        Assert.Equal(63, world.Ui.ExplosiveValue);

        // Setting the health by hand makes the share exactly 40 percent; the payment is then cut
        // to a whole number.
        world.Current.cargoHealth = 40;
        world.DriveIntoDestination();

        Assert.Equal((int)(0.4f * offer), world.Ui.DoneMissionPayment);
        Assert.Equal(MissionWorld.StartMoney + (int)(0.4f * offer), GameSaver.PlayerMoney);
        Assert.Equal(1, GameSaver.CLevel);
    }

    /// <summary>
    /// With a time of 100 the charge ticks once a second. The tick at 1 second takes the last point
    /// without failing; the one at 2 seconds finds 0 and fails, so an empty charge lasts one more
    /// interval.
    /// </summary>
    [Fact]
    public void A_spent_charge_fails_on_the_next_countdown_tick()
    {
        var world = Started(MissionType.BombTime, time: 100);
        world.Current.cargoHealth = 1;

        world.Host.StepSeconds(1.05f);
        Assert.Equal(0, world.Current.cargoHealth);
        Assert.False(world.Ui.MissionFailedShown);
        world.Host.StepSeconds(1f);
        Assert.True(world.Ui.MissionFailedShown);
    }

    [Fact]
    public void A_time_mission_pays_the_whole_offer_whatever_the_hits_and_saves_money_level_and_truck()
    {
        var world = Started(MissionType.Time);
        var offer = world.Current.missionMoney;
        world.Truck.cCarHp = 73.6f;

        // Cargo health does not drop for this kind, so the hit leaves 100 and the payment whole.
        world.Current.SetCargoDamage(50);
        Assert.Equal(100, world.Current.cargoHealth);
        world.DriveIntoDestination();

        Assert.Equal(offer, world.Ui.DoneMissionPayment);
        Assert.Equal(offer, Mission.cMissionMoney);
        Assert.Equal(MissionWorld.StartMoney + offer, world.Ui.ShownMoney);
        Assert.Equal(1, GameSaver.CLevel);
        // The level reported as done is the index of the mission just finished, while the saved
        // level has already moved on to the next.
        Assert.Equal(0, AnalyticsManager.LastDoneLevel);
        // Truck health is saved as a whole number under the truck's index, with the fraction
        // dropped: 73.6 becomes 73.
        Assert.Equal(73, GameSaver.LoadCHP(0));
        Assert.Contains(world.Host.Audio.Played, p => p == world.Manager.winSound!.Name);
        // The engine stop object is not switched on at arrival but a moment later, within 0.2
        // seconds.
        Assert.False(world.EngineStop.ActiveSelf);
        world.Host.StepSeconds(0.2f);
        Assert.True(world.EngineStop.ActiveSelf);
    }

    /// <summary>
    /// A limit of 2 shows 1, and the tick due at one second would bring 0 and a failure. Arriving
    /// before it and then stepping two seconds past it shows that a finished mission ignores the
    /// tick.
    /// </summary>
    [Fact]
    public void A_timer_tick_still_scheduled_at_completion_has_no_effect()
    {
        var world = Started(MissionType.Time, time: 2);
        Assert.Equal(1, world.Ui.TimerSeconds);

        world.Host.StepSeconds(0.5f);
        world.DriveIntoDestination();
        world.Host.StepSeconds(2f);

        Assert.Equal(1, world.Ui.TimerSeconds);
        Assert.False(world.Ui.MissionFailedShown);
        Assert.NotNull(world.Ui.DoneMissionPayment);
    }

    [Fact]
    public void A_race_is_lost_when_a_rival_reaches_the_destination_first()
    {
        var world = Started(MissionType.Race);
        var rival = new SceneObject("Rival") { Tag = GameTags.RaceTruck };
        rival.AddComponent<RigidBody>(b => b.Mass = 1000f);
        rival.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1.5f, 4f));
        rival.Transform.Position = Destination + new Vector3(0f, 1f, 0f);
        world.Host.StepSeconds(0.1f);

        Assert.True(world.Ui.MissionFailedShown);
        // Arriving after the rival must change nothing: the race is already lost, so there is no
        // payment and the level stays.
        world.DriveIntoDestination();
        Assert.Null(world.Ui.DoneMissionPayment);
        Assert.Equal(0, GameSaver.CLevel);
    }

    [Fact]
    public void A_race_won_pays_the_whole_offer()
    {
        var world = Started(MissionType.Race);
        var offer = world.Current.missionMoney;

        world.DriveIntoDestination();

        Assert.Equal(offer, world.Ui.DoneMissionPayment);
    }

    [Fact]
    public void The_destination_markers_come_from_the_pool_and_go_when_the_mission_ends()
    {
        var world = Started(MissionType.Damage);
        var destination = world.Current.destinationPoint!.GetComponent<DestinationPoint>()!;
        // The markers stand apart vertically: the map target 10 below the destination and the
        // visible marker 5.75 above it.
        Assert.Equal(Destination - new Vector3(0f, 10f, 0f), destination.mapTarget!.Transform.Position);
        Assert.Equal(Destination + new Vector3(0f, 5.75f, 0f), destination.dpMarker!.Transform.Position);
        Assert.Equal("mapTarget", destination.mapTarget.Name);
        Assert.Equal("DPMarker", destination.dpMarker.Name);

        // Failing the mission directly must switch both markers off and set the point's activeM
        // again.
        world.Current.FMission(MissionEndReason.CargoDestroyed);

        Assert.False(destination.mapTarget.ActiveSelf);
        Assert.False(destination.dpMarker.ActiveSelf);
        Assert.True(destination.activeM);
    }

    [Fact]
    public void Completing_the_last_story_mission_shows_the_game_done_dialog_and_the_next_load_is_free_ride()
    {
        var world = new MissionWorld([new(MissionType.Time, Vector3.Zero, Destination), new(MissionType.Damage, new Vector3(50f, 0f, 0f), Destination),
            new(MissionType.Bomb, new Vector3(-60f, 0f, 0f), Destination), new(MissionType.Race, new Vector3(0f, 0f, -70f), Destination), new(MissionType.Chase, new Vector3(90f, 0f, 0f), Destination)]);
        // Level 4 is the index of the fifth and last mission, and it has to be saved before Open,
        // which picks the current mission from it.
        GameSaver.CLevel = 4;
        world.Open().Settle();
        world.Current.StartMission();

        world.DriveIntoDestination();
        world.Host.StepSeconds(0.5f);

        Assert.True(world.Ui.GameDoneShown);
        Assert.Null(world.Ui.DoneMissionPayment);
        // Half a second is longer than the engine stop needs after an ordinary delivery, so on
        // this path it is not switched on at all.
        Assert.False(world.EngineStop.ActiveSelf);
        Assert.Equal(5, GameSaver.CLevel);
        // The level now equals the number of missions, but the mode changes only when the world is
        // opened again.
        Assert.False(MyGameManager.FreeRideMode);

        world.Open();
        Assert.True(MyGameManager.FreeRideMode);
        Assert.Equal(3, SceneObject.FindComponents<MissionTrigger>().Count);

        // Putting the level back to 0 does not bring the story back: free ride, once reached, no
        // longer hangs on the saved level alone, and no mission is current.
        GameSaver.CLevel = 0;
        world.Open();
        Assert.True(MyGameManager.FreeRideMode);
        Assert.Null(Mission.cMission);
    }

    [Fact]
    public void A_cargo_takes_its_look_from_the_story_position_and_keeps_its_colliders_only_on_the_truck()
    {
        var world = new MissionWorld([new(MissionType.Time, Vector3.Zero, Destination), new(MissionType.Damage, new Vector3(50f, 0f, 0f), Destination)]);
        // Level 1 makes the second mission current, and the same position picks the second look,
        // LookB, on the loaded cargo.
        GameSaver.CLevel = 1;
        world.Open().Settle();
        world.Current.StartMission();
        world.Host.Step();

        var loaded = world.Truck.cargo!;
        Assert.Equal("Glass 1", loaded.Name);
        Assert.True(loaded.Transform.Find("LookB")!.SceneObject.ActiveSelf);
        Assert.False(loaded.Transform.Find("LookA")!.SceneObject.ActiveSelf);
        Assert.True(loaded.GetComponentInChildren<BoxCollider>()!.Enabled);

        // This copy is not on the truck, so after one step its collider must be off.
        var preview = MissionWorld.CargoTemplate("Preview").Instantiate();
        world.Host.Step();
        Assert.False(preview.GetComponentInChildren<BoxCollider>(includeInactive: true)!.Enabled);
    }

    [Fact]
    public void Cargo_variants_show_exactly_one_look_drawn_from_the_list()
    {
        // The world is built but never opened; only the setup done by its constructor is wanted
        // here.
        _ = new MissionWorld([new(MissionType.Time, Vector3.Zero, Destination)]);
        var root = new SceneObject("Variants");
        var looks = Enumerable.Range(0, 4).Select(i => new SceneObject($"L{i}", root)).ToList();
        var variants = root.AddComponent<CargoVariants>(v => v.cargoList = looks);
        var seen = new HashSet<int>();
        // Forty draws make a missing look very unlikely: if the four are drawn evenly and
        // independently, the chance is about 4 in 100,000.
        for (var i = 0; i < 40; i++)
        {
            var index = variants.SetMarker();
            seen.Add(index);
            // The returned index must name the one active look, so a draw also has to switch off
            // the look shown before.
            Assert.Equal([index], looks.Select((l, k) => (l, k)).Where(p => p.l.ActiveSelf).Select(p => p.k));
        }

        Assert.Equal(4, seen.Count);
    }
}
