/*
 * Lists the kinds a Building record can have.
 */
namespace Hauler.City;

public enum BuildingKind
{
    Tower,
    Office,
    Shop,
    House,
    Apartment,
    Warehouse,
    PortOffice,
}
