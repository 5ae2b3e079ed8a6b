using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>Every truck a minute along a mission route through junctions.</summary>
public sealed class CityRouteDriveTests(ITestOutputHelper output) : CityDrive(output)
{
    [Theory]
    [MemberData(nameof(Trucks), MemberType = typeof(CityDrive))]
    public void A_minute_along_a_mission_route_through_junctions_never_flips_or_passes_through_the_city(int index) => MinuteAlongARoute(index);
}
