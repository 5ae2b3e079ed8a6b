/*
 * Tags what a Prop is; its boxes and collision come from Parts.
 */
namespace Hauler.City;

public enum PropKind
{
    Tree,
    Bench,
    ContainerStack,
    Crane,
    FuelCanopy,
    FuelPump,
    PlanterWall,
}
