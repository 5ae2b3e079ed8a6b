/*
 * Sorts city districts into five kinds; Downtown is zero, the default.
 */
namespace Hauler.Content.City;

public enum DistrictKind
{
    Downtown,
    Commercial,
    Residential,
    Port,
    Park,
}
