/*
 * Selects which cross-section the plan supplies for a road.
 */
namespace Hauler.City;

public enum RoadKind
{
    Street,
    Avenue,
    Ring,
}
