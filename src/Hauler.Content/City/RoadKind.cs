/*
 * Ranks a road as street, avenue or ring; Street is the default.
 */
namespace Hauler.Content.City;

public enum RoadKind
{
    Street,
    Avenue,
    Ring,
}
