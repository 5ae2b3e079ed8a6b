using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>The last mission of the story, which ends the game.</summary>
public sealed class StoryDriveFinalTests(ITestOutputHelper output) : StoryDrive(output)
{
    public static TheoryData<int> Spread => [39];

    [Theory]
    [MemberData(nameof(Spread))]
    public void A_story_mission_is_driven_to_its_destination_and_paid(int number) => Drive(number);
}
