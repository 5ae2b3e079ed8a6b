namespace Hauler.City;

/// <summary>What a piece of the ground is. Roads, junctions, forecourts and car parks are drivable.</summary>
public enum SurfaceKind
{
    Road,
    Junction,
    Forecourt,
    CarPark,
    Kerb,
    Pavement,
    Ground,
    Park,
    Verge,
    Quay,
    QuayWall,
    Water,
    Outskirts,
}
