/*
 * Checks that a finished autopilot mission derives its Delivered flag and its outcome text from
 * the end reason alone.
 */
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Tests.Autopilot;

public sealed class AutopilotMissionTests
{
    /// <summary>
    /// All rows but the delivered one expect "failed: " followed by the reason's name as separate
    /// lower-case words, so TimeRanOut reads "failed: time ran out".
    /// </summary>
    [Theory]
    [InlineData(MissionEndReason.Delivered, true, "delivered")]
    [InlineData(MissionEndReason.TimeRanOut, false, "failed: time ran out")]
    [InlineData(MissionEndReason.CargoDestroyed, false, "failed: cargo destroyed")]
    [InlineData(MissionEndReason.ChargeWentOff, false, "failed: charge went off")]
    [InlineData(MissionEndReason.RivalArrivedFirst, false, "failed: rival arrived first")]
    [InlineData(MissionEndReason.OutOfFuel, false, "failed: out of fuel")]
    [InlineData(MissionEndReason.GivenUp, false, "failed: given up")]
    public void A_played_mission_reports_whether_it_was_delivered_and_else_why_it_failed(MissionEndReason reason, bool delivered, string outcome)
    {
        var mission = new AutopilotMission(3, MissionBase.MissionType.Damage, reason, delivered ? 400 : 0, 61.5, 820f);

        Assert.Equal(delivered, mission.Delivered);
        Assert.Equal(outcome, mission.Outcome);
    }
}
