namespace Hauler.City;

/// <summary>The four ways a grid road leaves a junction: north is +z, east is +x.</summary>
public enum CompassDirection
{
    North,
    East,
    South,
    West,
}
