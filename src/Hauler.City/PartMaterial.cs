namespace Hauler.City;

/// <summary>How a box of a building or prop is drawn; window facades light up at night.</summary>
public enum PartMaterial
{
    WindowFacade,
    Wall,
    Roof,
    Metal,
    Concrete,
    Wood,
    Bark,
    Foliage,
    Container,
    Lamp,
}
