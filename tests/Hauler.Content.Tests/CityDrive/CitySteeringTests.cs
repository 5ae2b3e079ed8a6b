using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>Every truck steered right in the city.</summary>
public sealed class CitySteeringTests(ITestOutputHelper output) : CityDrive(output)
{
    [Theory]
    [MemberData(nameof(Trucks), MemberType = typeof(CityDrive))]
    public void Steering_right_turns_the_truck_right(int index) => SteerRight(index);
}
