namespace Hauler.City;

/// <summary>Flat paint or paving laid just above a surface.</summary>
public enum DecalKind
{
    CentreDash,
    CentreSolid,
    LaneDash,
    EdgeLine,
    StopLine,
    Crosswalk,
    ParkingBay,
    ParkPath,
}
