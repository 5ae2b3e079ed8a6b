using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>Every truck flat out along the city's longest straight, then braking.</summary>
public sealed class CityDriveTests(ITestOutputHelper output) : CityDrive(output)
{
    [Theory]
    [MemberData(nameof(Trucks), MemberType = typeof(CityDrive))]
    public void Full_throttle_along_a_straight_reaches_the_top_speed_and_the_brakes_stop_it(int index) => FullThrottleAndBrakes(index);
}
