/*
 * Ends story missions on the loaded world by failure, by leaving and by delivery, then checks the
 * dialog texts, the recorded reason and the wallet. MissionStart.At hands each test a running
 * mission; Force, a button or DriveInto brings the ending about, and the host is stepped where the
 * dialog or the physics needs time to follow. Listen has to come after the start and before the
 * ending, or the event is missed. The culture is invariant while a test runs and is put back by
 * Dispose.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Missions;

/// <summary>
/// The real world's story missions ended every way they can end: the failure dialog says why, leaving a run
/// names its reason, and the completion dialog accounts for every dollar between the offer and the pay.
/// </summary>
public sealed class WorldEndingsTests : IDisposable
{
    /// <summary>
    /// Positions in the story, passed to MissionStart.At as the level. Each must point at a mission
    /// whose kind can end the way its test forces it to, so reordering the catalogue means changing
    /// these numbers.
    /// </summary>
    private const int TimeMission = 0;
    private const int FragileMission = 1;
    private const int BombMission = 6;
    private const int FirstRace = 14;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public WorldEndingsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Each member needs its case in Force, whose switch has no default: a member without one would
    /// leave the mission running.
    /// </summary>
    public enum Ending
    {
        ClockRunsOut,
        Smash,
        KnockTheCharge,
        RivalArrives,
    }

    public static TheoryData<int, Ending, MissionEndReason, string> Failures => new()
    {
        { TimeMission, Ending.ClockRunsOut, MissionEndReason.TimeRanOut, "Time ran out before the delivery" },
        { FragileMission, Ending.Smash, MissionEndReason.CargoDestroyed, "The cargo was destroyed" },
        { BombMission, Ending.KnockTheCharge, MissionEndReason.ChargeWentOff, "The charge went off" },
        { FirstRace, Ending.RivalArrives, MissionEndReason.RivalArrivedFirst, "A rival arrived first" },
    };

    /// <summary>
    /// "noFuel" is no button but tells the test to empty the tank; the other openers are names of
    /// buttons to click.
    /// </summary>
    public static TheoryData<string, string, MissionEndReason> Leavings => new()
    {
        { "noFuel", "btnNoFuelRestart", MissionEndReason.OutOfFuel },
        { "btnPause", "btnPRestart", MissionEndReason.GivenUp },
        { "btnPause", "btnPExit", MissionEndReason.GivenUp },
    };

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_mission_says_why_in_its_dialog(int level, Ending ending, MissionEndReason reason, string text)
    {
        var (host, mission) = MissionStart.At(level);
        var heard = Listen();

        Force(host, mission, ending);
        host.StepSeconds(0.5f);

        Assert.True(UIWorld.uiWorld!.panelMissionF!.ActiveSelf);
        Assert.Equal(text, host.Label("labelMissionFReason"));
        Assert.Equal(reason, UIWorld.uiWorld.FailureReason);
        // Comparing the whole list shows that the event was raised once, not merely that the
        // reason occurred.
        Assert.Equal([reason], heard);
        Assert.Equal(reason, mission.EndReason);
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_a_running_mission_names_why_it_ended(string opener, string button, MissionEndReason reason)
    {
        var (host, mission) = MissionStart.At(TimeMission);
        var heard = Listen();
        if (opener == "noFuel")
        {
            var truck = PlayerCar.playerCar!;
            // The tank is emptied by hand, and the half second that follows lets the panel open
            // before its restart button is clicked.
            truck.cCarFuel = 0f;
            truck.SetFuelR();
            host.StepSeconds(0.5f);
            Assert.Equal("OUT OF FUEL!", SceneHost.Named("panelNoFuel").Transform.Find("Title")!.SceneObject.GetComponent<Engine.UI.UiLabel>()!.Text);
        }
        else
        {
            host.Click(opener);
            host.StepSeconds(0.5f);
        }

        host.Click(button);

        Assert.Equal([reason], heard);
        Assert.Equal(reason, mission.EndReason);
        // Leaving a run ends it with a reason, yet must not bring up the failure dialog.
        Assert.False(UIWorld.uiWorld!.MissionFailedShown);
    }

    [Fact]
    public void The_completion_dialog_goes_from_the_offer_through_the_cargo_condition_and_the_doubling_to_what_was_paid()
    {
        var (host, mission) = MissionStart.At(FragileMission, adverts: true);
        var offer = mission.missionMoney;
        Assert.Equal(mission.Briefing!.Money, offer);
        var before = Wallet.Current.Money;
        // A loss of 13 leaves the cargo at 87 percent, the figure the payout and the dialog must
        // show.
        mission.SetCargoDamage(13);

        DriveInto(mission.destinationPoint!.Transform.Position);
        host.StepSeconds(1.5f);

        // The cast drops the fraction: an offer of 150 gives 130.5 and pays 130.
        var payment = (int)(0.87f * offer);
        Assert.Equal(new MissionPayout(offer, 0, 87, false, payment), mission.Payout);
        var paid = $"Pay {MoneyText.Format(offer)}\nCargo condition 87% → {MoneyText.Format(payment)}";
        Assert.Equal(paid, host.Label("labelMissionDoneBreakdown"));
        Assert.Equal("Reward = " + MoneyText.Format(payment), host.Label("labelMissionDoneMoney"));
        Assert.Equal(before + payment, Wallet.Current.Money);

        host.Click("btnMDAds");
        host.StepSeconds(1.5f);

        Assert.Equal(paid + $"\nDoubled by the video x2 → {MoneyText.Format(2 * payment)}", host.Label("labelMissionDoneBreakdown"));
        Assert.Equal("Reward = " + MoneyText.Format(2 * payment), host.Label("labelMissionDoneMoney"));
        // The payment is already in the wallet when the video is watched, so the doubling may add
        // it only once more: a payment of 130 leaves the wallet 260 above the start, not 390.
        Assert.Equal(before + mission.Payout!.Total, Wallet.Current.Money);
        Assert.Equal(2 * payment, mission.Payout.Total);
    }

    [Fact]
    public void A_delivery_without_a_cargo_gauge_pays_its_offer_and_says_so_in_one_line()
    {
        var (host, mission) = MissionStart.At(TimeMission);
        var offer = mission.missionMoney;
        var before = Wallet.Current.Money;

        DriveInto(mission.destinationPoint!.Transform.Position);
        host.StepSeconds(1.5f);

        // The full text is compared, so a cargo condition line would fail the test even if the
        // amount were right.
        Assert.Equal("Pay " + MoneyText.Format(offer), host.Label("labelMissionDoneBreakdown"));
        Assert.Equal(before + offer, Wallet.Current.Money);
        Assert.Equal(MissionEndReason.Delivered, mission.EndReason);
    }

    [Fact]
    public void A_bigger_truck_s_share_of_the_offer_is_named_beside_the_pay()
    {
        const int truck = 3;
        var (host, mission) = MissionStart.At(TimeMission, truck: truck);
        var offer = mission.missionMoney;

        DriveInto(mission.destinationPoint!.Transform.Position);
        host.StepSeconds(1.5f);

        // A tenth of the base offer a step up the truck list.
        var bonus = mission.Payout!.TruckBonus;
        Assert.True(bonus > 0, "the third truck adds to the offer");
        // The offer already contains the bonus, so the base is found by taking it off. With a base
        // of 1000 and truck 3, the bonus is 3 * 100 = 300 and the offer 1300.
        Assert.Equal(truck * ((offer - bonus) / 10), bonus);
        Assert.Equal($"Pay {MoneyText.Format(offer)} (truck bonus {MoneyText.Format(bonus)})", host.Label("labelMissionDoneBreakdown"));
    }

    private static List<MissionEndReason> Listen()
    {
        var heard = new List<MissionEndReason>();
        // Subscribes to the session that is current at this moment, which is why the world must be
        // loaded first.
        WorldSession.Current.MissionEnded += (_, reason) => heard.Add(reason);
        return heard;
    }

    private static void Force(GameFixture host, Mission mission, Ending ending)
    {
        switch (ending)
        {
            case Ending.ClockRunsOut:
                // Leaves 2 on the clock and steps slightly longer than two seconds, so that it
                // runs out within the step.
                mission.missionTime = 2;
                host.StepSeconds(2.2f);
                break;
            case Ending.Smash:
                mission.SetCargoDamage(100);
                break;
            case Ending.KnockTheCharge:
                // A loss of 20 is enough to set off the charge, whereas the fragile cargo above is
                // given the full 100.
                mission.SetCargoDamage(20);
                break;
            case Ending.RivalArrives:
                var paths = new List<WPRace>();
                // One arriving rival decides the race, so the first path found will do. Its body
                // is set down one metre above the destination point.
                mission.SceneObject.GetComponentsInChildren(paths);
                var rival = paths[0].Rival!.GetComponent<RigidBody>()!;
                rival.Teleport(mission.destinationPoint!.Transform.Position + Vector3.UnitY, rival.SceneObject.Transform.Rotation);
                break;
        }
    }

    private static void DriveInto(Vector3 destination)
    {
        var body = PlayerCar.playerCarGo!.GetComponent<RigidBody>()!;
        // Only moves the body; the arrival is noticed in the steps that follow, so each caller
        // steps the host before it reads the result.
        body.Teleport(destination + new Vector3(0f, 0.5f, 0f), body.SceneObject.Transform.Rotation);
    }
}
