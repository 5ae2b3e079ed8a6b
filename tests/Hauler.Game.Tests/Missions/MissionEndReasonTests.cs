/*
 * Drives a mission into its different endings and checks the EndReason it keeps and the
 * MissionEnded event of the session. The theory takes its rows from Endings, starts the mission,
 * lets Force bring about the ending and then steps the host so that pending ticks and contacts are
 * handled. Listeners are added to WorldSession.Current after the world has been opened and
 * settled. Two further tests cover leaving a mission that is already over and starting one again.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

/// <summary>Every way a mission ends leaves its reason on the mission and tells the session once, at that moment.</summary>
public sealed class MissionEndReasonTests
{
    private static readonly Vector3 Destination = new(0f, 0f, 100f);

    public enum Ending
    {
        Arrive,
        ClockRunsOut,
        Smash,
        KnockTheCharge,
        ChargeBurnsDown,
        RivalArrives,
        Restart,
    }

    /// <summary>
    /// ChargeWentOff appears twice because a charge can be spent by a knock or by its own
    /// countdown, and both must give the same reason.
    /// </summary>
    public static TheoryData<MissionType, Ending, MissionEndReason> Endings => new()
    {
        { MissionType.Time, Ending.Arrive, MissionEndReason.Delivered },
        { MissionType.Time, Ending.ClockRunsOut, MissionEndReason.TimeRanOut },
        { MissionType.Damage, Ending.Smash, MissionEndReason.CargoDestroyed },
        { MissionType.Bomb, Ending.KnockTheCharge, MissionEndReason.ChargeWentOff },
        { MissionType.BombTime, Ending.ChargeBurnsDown, MissionEndReason.ChargeWentOff },
        { MissionType.Race, Ending.RivalArrives, MissionEndReason.RivalArrivedFirst },
        { MissionType.Chase, Ending.Restart, MissionEndReason.GivenUp },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_mission_ends_with_the_reason_of_what_ended_it(MissionType kind, Ending ending, MissionEndReason expected)
    {
        // The scene time of 3 keeps the endings short: the clock starts at 2 and runs out after
        // about two seconds, and a charge ticks every 0.03 seconds once its first second is over.
        var world = new MissionWorld([new(kind, Vector3.Zero, Destination, 3), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]).Open();
        world.Settle();
        var heard = new List<(Mission Mission, MissionEndReason Reason)>();
        WorldSession.Current.MissionEnded += (mission, reason) => heard.Add((mission, reason));
        world.Current.StartMission();
        Assert.Equal(MissionEndReason.None, world.Current.EndReason);

        Force(world, ending);
        // The rival is only placed by Force, so its arrival is noticed during this step. For the
        // other endings the extra half second would expose a second report.
        world.Host.StepSeconds(0.5f);

        Assert.Equal(expected, world.Current.EndReason);
        Assert.Equal([(world.Current, expected)], heard);
        // Arriving and giving up are the two endings here that must not bring up the failure
        // dialog.
        Assert.Equal(expected is not (MissionEndReason.Delivered or MissionEndReason.GivenUp), world.Ui.MissionFailedShown);
    }

    [Fact]
    public void Leaving_a_mission_already_ended_keeps_its_reason_and_tells_no_one_again()
    {
        var world = new MissionWorld([new(MissionType.Damage, Vector3.Zero, Destination), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]).Open();
        world.Settle();
        world.Current.StartMission();
        world.Current.SetCargoDamage(100);
        var heard = 0;
        // The listener is added after the cargo is destroyed, so the first ending is not counted
        // and any call would come from Abandon.
        WorldSession.Current.MissionEnded += (_, _) => heard++;

        world.Current.Abandon(MissionEndReason.OutOfFuel);

        Assert.Equal(MissionEndReason.CargoDestroyed, world.Current.EndReason);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_mission_started_again_runs_with_no_reason_until_it_ends_again()
    {
        var world = new MissionWorld([new(MissionType.Damage, Vector3.Zero, Destination), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]).Open();
        world.Settle();
        world.Current.StartMission();
        world.Current.SetCargoDamage(100);
        // The hit of 100 took the cargo to 0, so it is filled up by hand before the second start.
        world.Current.cargoHealth = 100;

        world.Current.StartMission();

        Assert.Equal(MissionEndReason.None, world.Current.EndReason);
        world.DriveIntoDestination();
        Assert.Equal(MissionEndReason.Delivered, world.Current.EndReason);
    }

    /// <summary>
    /// Brings about one ending on a mission that is already running; the caller must step the host
    /// afterwards.
    /// </summary>
    private static void Force(MissionWorld world, Ending ending)
    {
        switch (ending)
        {
            case Ending.Arrive:
                world.DriveIntoDestination();
                break;
            case Ending.ClockRunsOut:
                world.Host.StepSeconds(3.5f);
                break;
            case Ending.Smash:
                world.Current.SetCargoDamage(100);
                break;
            case Ending.KnockTheCharge:
                // A charge loses five times the hit, so 20 takes the full 100.
                world.Current.SetCargoDamage(20);
                break;
            case Ending.ChargeBurnsDown:
                // The first tick, after one second, takes the last point, and the next one finds
                // the charge empty and ends the mission; 1.2 seconds cover both.
                world.Current.cargoHealth = 1;
                world.Host.StepSeconds(1.2f);
                break;
            case Ending.RivalArrives:
                // The destination knows a rival by its tag, and the body and collider let it touch
                // the trigger box there.
                var rival = new SceneObject("Rival") { Tag = GameTags.RaceTruck };
                rival.AddComponent<RigidBody>(b => b.Mass = 1000f);
                rival.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1.5f, 4f));
                rival.Transform.Position = Destination + new Vector3(0f, 1f, 0f);
                break;
            case Ending.Restart:
                world.Current.Abandon(MissionEndReason.GivenUp);
                break;
        }
    }
}
