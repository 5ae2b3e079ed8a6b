using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>The second share of the tightest and longest timed missions.</summary>
public sealed class TimedMissionMarginMoreTests(ITestOutputHelper output) : TimedMissionMargins(output)
{
    public static TheoryData<int, int> Drives => TightestMissions(1);

    [Theory]
    [MemberData(nameof(Drives))]
    public void The_slowest_trucks_laden_deliver_the_tightest_timed_missions_inside_their_limits(int number, int truckIndex) => Drive(number, truckIndex);
}
