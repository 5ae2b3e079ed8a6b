/*
 * Drives missions 0 and 1, and through a second theory the whole catalogue, handing each number to
 * the inherited Drive.
 */
using Hauler.Content.Data;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>The opening missions, and every mission of the catalogue when asked for (see the attribute).</summary>
public sealed class StoryDriveTests(ITestOutputHelper output) : StoryDrive(output)
{
    public static TheoryData<int> Spread => [0, 1];

    public static TheoryData<int> Every
    {
        // Counts from 0 to one below the number of shipped entries, so a mission added to the
        // catalogue gets its case without a change here.
        get
        {
            var data = new TheoryData<int>();
            for (var i = 0; i < MissionCatalogue.LoadShipped().Entries.Count; i++)
            {
                data.Add(i);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Spread))]
    public void A_story_mission_is_driven_to_its_destination_and_paid(int number) => Drive(number);

    [AllMissionsTheory]
    [MemberData(nameof(Every))]
    public void Every_story_mission_is_driven_to_its_destination_and_paid(int number) => Drive(number);
}
