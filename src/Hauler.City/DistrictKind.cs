/*
 * Sets a district's character, which DistrictMap looks up by point.
 */
namespace Hauler.City;

public enum DistrictKind
{
    Downtown,
    Commercial,
    Residential,
    Port,
    Park,
}
