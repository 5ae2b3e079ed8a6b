/*
 * Checks how police cars take up, hold and resume a pursuit, and how contacts raise the chase
 * level and its stars. The cars drive on a PursuitGround, whose truck stands at the origin, and
 * the tests step its host and read the car's state. Chase keeps the level and the Chasing flag in
 * statics; the flag lets only the first contact of a scene count. A car pursues either by itself
 * in a chase mission or at once through SetChaseCar.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Police;

public sealed class ChaseTests
{
    /// <summary>
    /// Made in a field initialiser, so the host and ground exist before the constructor adds the
    /// interface objects.
    /// </summary>
    private readonly PursuitGround world = new();
    private readonly UIChase stars;

    public ChaseTests()
    {
        // The panel starts hidden and its stars unlit, so a test can tell that a contact both
        // opened the panel and coloured a star.
        var panel = new SceneObject("panelChase");
        panel.AddComponent<AlphaGroup>();
        var list = new List<SceneObject>();
        for (var i = 0; i < UIChase.StarCount; i++)
        {
            var star = new SceneObject("star" + i, panel);
            star.AddComponent<UiImage>(img => img.Color = Unlit);
            list.Add(star);
        }

        panel.SetActive(false);
        stars = new SceneObject("UIChase").AddComponent<UIChase>(u =>
        {
            u.panelChase = panel;
            u.starList = list;
        });
    }

    private static Color Unlit => new(0.3f, 0.3f, 0.3f, 1f);

    /// <summary>A wall at the truck's nose, so the rammed truck stays against the police car's bumper.</summary>
    private static void WallAtTheTrucksNose() =>
        new SceneObject("wall").AddComponent<Hauler.Engine.Physics.BoxCollider>(c =>
        {
            // The wall is 1 deep and centred at z = 4, so its near face is at 3.5, just where the
            // truck's 7 long body ends.
            c.Center = new Vector3(0f, 1.5f, 4f);
            c.Size = new Vector3(6f, 3f, 1f);
        });

    /// <summary>
    /// Tests that leave this out run without a mission and so count as being outside chase
    /// missions.
    /// </summary>
    private static void StartMission(MissionType kind) =>
        new SceneObject("Mission").AddComponent<Mission>(m => m.missionType = kind);

    [Theory]
    [InlineData(MissionType.Chase, 34f, true)]
    [InlineData(MissionType.ChaseDamage, 34.9f, true)]
    [InlineData(MissionType.Chase, 35.5f, false)]
    [InlineData(MissionType.Time, 20f, false)]
    public void In_a_chase_mission_a_police_car_takes_up_the_pursuit_within_35_m(MissionType kind, float distance, bool pursues)
    {
        StartMission(kind);
        var car = PursuitGround.PoliceCar(new Vector3(0f, 0f, -distance), Vector3.UnitZ);
        // The car does not look for the truck in every frame: after 0.45 s it is still idle even
        // within range, and 0.1 s later it has decided. The rows at 34.9 and 35.5 lie on either
        // side of the limit.
        world.Host.StepSeconds(0.45f);
        Assert.False(car.IsPursuing);

        world.Host.StepSeconds(0.1f);

        Assert.Equal(pursues, car.IsPursuing);
        Assert.Equal(pursues, car.GetComponentInChildren<SirenScript>()!.IsOn);
    }

    [Fact]
    public void A_pursuing_car_heads_for_the_truck_and_a_contact_in_a_chase_mission_leaves_stars_and_level_alone()
    {
        StartMission(MissionType.Chase);
        // The start is about 28.3 m from the truck, inside the 35 m reach, and faces sideways, so
        // the car has to turn to get there.
        var car = PursuitGround.PoliceCar(new Vector3(20f, 0f, -20f), Vector3.UnitX);

        Assert.True(world.Host.RunUntil(() => car.IsPaused, 600));

        Assert.True(Vector3.Distance(car.Transform.Position, world.TruckTransform.Position) < 6f);
        Assert.Equal(0, Chase.ChaseLevel);
        Assert.False(Chase.Chasing);
    }

    [Fact]
    public void Outside_chase_missions_the_first_contact_of_a_scene_adds_one_star_and_alerts_the_police_on_the_road()
    {
        // Some 212 m from the truck, so only the alert raised by the other car's contact can set
        // this one watching.
        var far = PursuitGround.PoliceCar(new Vector3(150f, 0f, 150f), Vector3.UnitZ);
        var rammer = PursuitGround.PoliceCar(new Vector3(0f, 0f, -15f), Vector3.UnitZ);
        world.Host.Step();
        Assert.False(far.IsWatching);
        // Without a chase mission a car does not start by itself, so the pursuit is ordered
        // directly.
        rammer.SetChaseCar();

        Assert.True(world.Host.RunUntil(() => rammer.IsPaused, 300));
        Assert.True(Chase.Chasing);
        Assert.Equal(1, Chase.ChaseLevel);
        Assert.True(far.IsWatching);
        Assert.True(stars.panelChase!.ActiveSelf);
        Assert.NotEqual(Unlit, stars.starList[0].GetComponent<UiImage>()!.Color);
        Assert.Equal(Unlit, stars.starList[1].GetComponent<UiImage>()!.Color);

        // Chasing is already true, so a further contact in the same scene leaves the level at 1.
        Chase.AddChaseCar();
        Assert.Equal(1, Chase.ChaseLevel);

        // The next world scene: its first contact raises the level once more.
        Chase.Chasing = false;
        Chase.AddChaseCar();
        Assert.Equal(2, Chase.ChaseLevel);
    }

    [Fact]
    public void The_level_stops_at_five_stars_and_a_chase_mission_shows_at_most_five()
    {
        for (var scene = 0; scene < 7; scene++)
        {
            // Clearing the flag stands for entering a new scene. Seven rounds would give level 7,
            // but counting ends at 5.
            Chase.Chasing = false;
            Chase.AddChaseCar();
        }

        Assert.Equal(5, Chase.ChaseLevel);
        Chase.SetChase(7);
        Assert.Equal(5, Chase.ShownStars);
        Assert.Equal(5, Chase.ChaseLevel);
    }

    [Fact]
    public void After_a_contact_the_car_waits_3_s_steps_while_the_truck_is_right_ahead_then_drives_on_once_it_is_gone()
    {
        WallAtTheTrucksNose();
        var car = PursuitGround.PoliceCar(new Vector3(0f, 0f, -12f), Vector3.UnitZ);
        car.SetChaseCar();
        Assert.True(world.Host.RunUntil(() => car.IsPaused, 300));
        var pausedAt = world.Host.Clock.WorldTime;

        // Still inside the first pause of 3 s. The next 0.2 s cross its end at 3.1 s, where the
        // truck ahead starts a second pause.
        world.Host.StepSeconds(2.9f);
        Assert.True(car.IsPaused);
        Assert.Equal(0f, car.WantedSpeed);

        // The truck still stands against the bumper: another 3 s.
        world.Host.StepSeconds(0.2f);
        Assert.True(car.IsPaused);

        world.Truck.GetComponent<Hauler.Engine.Physics.RigidBody>()!.Teleport(new Vector3(0f, 0.05f, 80f), Quaternion.Identity);
        Assert.True(world.Host.RunUntil(() => !car.IsPaused, 200));
        var resumedAfter = world.Host.Clock.WorldTime - pausedAt;
        // The truck leaves early in the second pause, yet the car waits that pause out: 3 + 3 = 6
        // s from the contact, with a small margin for the frame length.
        Assert.InRange(resumedAfter, 5.95, 6.1);

        world.Host.StepSeconds(1f);
        Assert.True(car.WantedSpeed > 0f);
        Assert.True(car.Speed > 0f);
    }

    [Fact]
    public void A_car_still_against_the_truck_after_its_second_pause_backs_off_and_then_drives_at_it_again()
    {
        WallAtTheTrucksNose();
        var car = PursuitGround.PoliceCar(new Vector3(0f, 0f, -12f), Vector3.UnitZ);
        car.SetChaseCar();
        Assert.True(world.Host.RunUntil(() => car.IsPaused, 300));
        var pausedAt = world.Host.Clock.WorldTime;
        // The distance at contact, kept to measure how far the car later backs away.
        var against = Vector3.Distance(car.Transform.Position, world.TruckTransform.Position);

        Assert.True(world.Host.RunUntil(() => car.IsBackingOff, 400));
        // Two pauses of 3 s come first, as the truck never leaves. Then the car reverses instead
        // of pausing a third time.
        Assert.InRange(world.Host.Clock.WorldTime - pausedAt, 5.95, 6.1);
        Assert.False(car.IsPaused);
        Assert.Equal(1, Chase.ChaseLevel);

        Assert.True(world.Host.RunUntil(() => !car.IsBackingOff, 200));
        // Backing off must open the gap by more than 4 m before the car turns to driving at the
        // truck again.
        Assert.True(Vector3.Distance(car.Transform.Position, world.TruckTransform.Position) > against + 4f);
        Assert.Equal(9f, car.WantedSpeed);
        Assert.True(world.Host.RunUntil(() => car.IsPaused, 300), "it rams the truck again");
    }

    [Fact]
    public void A_pursuing_car_stops_for_a_traffic_car_close_ahead_and_goes_on_when_it_is_gone()
    {
        // Moves the truck far ahead, so the traffic car is what stops the pursuer and not the
        // truck.
        world.Truck.GetComponent<Hauler.Engine.Physics.RigidBody>()!.Teleport(new Vector3(0f, 0.05f, 100f), Quaternion.Identity);
        var car = PursuitGround.PoliceCar(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        var traffic = new SceneObject("traffic") { Tag = GameTags.Traffic };
        // The police car's nose is at z = -7.75 and the near side of this box at -5.5, which
        // leaves a gap of 2.25 m.
        traffic.Transform.Position = new Vector3(0f, 0f, -5f);
        traffic.AddComponent<Hauler.Engine.Physics.BoxCollider>(c =>
        {
            c.Size = new Vector3(1.9f, 3f, 1f);
            c.Center = new Vector3(0f, 1.5f, 0f);
        });
        car.SetChaseCar();
        world.Host.Step();

        Assert.Equal(0f, car.WantedSpeed);

        traffic.SetActive(false);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(9f, car.WantedSpeed);
    }

    [Fact]
    public void A_pursuing_car_standing_3_s_behind_traffic_backs_off_and_then_drives_on()
    {
        // Puts the truck off to the side, so the car has somewhere to go while the parked one
        // blocks the way ahead.
        world.Truck.GetComponent<Hauler.Engine.Physics.RigidBody>()!.Teleport(new Vector3(30f, 0.05f, 0f), Quaternion.Identity);
        var car = PursuitGround.PoliceCar(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        var traffic = new SceneObject("parked") { Tag = GameTags.Traffic };
        traffic.Transform.Position = new Vector3(0f, 0f, -5f);
        traffic.AddComponent<Hauler.Engine.Physics.BoxCollider>(c =>
        {
            c.Size = new Vector3(1.9f, 3f, 1f);
            c.Center = new Vector3(0f, 1.5f, 0f);
        });
        car.SetChaseCar();

        // Stops 0.3 s short of the limit, when the car must still be waiting. The following 0.5 s
        // carry it 0.2 s past.
        world.Host.StepSeconds(ChaseAICar.BlockedBeforeBackingOff - 0.3f);
        Assert.False(car.IsBackingOff);
        Assert.Equal(0f, car.WantedSpeed);

        world.Host.StepSeconds(0.5f);
        Assert.True(car.IsBackingOff);
        Assert.True(world.Host.RunUntil(() => !car.IsBackingOff, 200));
        // The car began at z = -10, so it must have reversed by more than 2 m.
        Assert.True(car.Transform.Position.Z < -12f);
        Assert.Equal(9f, car.WantedSpeed);
    }
}
