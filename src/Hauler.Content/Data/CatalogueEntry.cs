using Hauler.City;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Content.Data;

/// <summary>
/// One mission of the story as the designers wrote it, with its spots found in the city: where the truck starts,
/// where the cargo goes, the time limit (0 lets the distance decide), the chase level of the chase kinds (1 for the
/// others) and, for a race, the city's race that runs from the start to the destination.
/// </summary>
public sealed record CatalogueEntry(int Number, MissionType Kind, MissionSpot Start, MissionSpot Destination, int MissionTime, int ChaseLevel, RaceRoute? Race)
{
    /// <summary>The straight-line distance between the start and the destination.</summary>
    public float Distance => System.Numerics.Vector3.Distance(Start.Position, Destination.Position);
}
