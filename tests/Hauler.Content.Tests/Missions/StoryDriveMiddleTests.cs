/*
 * Runs missions 10, 12 and 14 as separate theory cases, each of which calls the inherited Drive
 * with its number.
 */
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>The middle missions of the spread.</summary>
public sealed class StoryDriveMiddleTests(ITestOutputHelper output) : StoryDrive(output)
{
    public static TheoryData<int> Spread => [10, 12, 14];

    [Theory]
    [MemberData(nameof(Spread))]
    public void A_story_mission_is_driven_to_its_destination_and_paid(int number) => Drive(number);
}
