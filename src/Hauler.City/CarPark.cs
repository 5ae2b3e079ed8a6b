namespace Hauler.City;

/// <summary>
/// An off-street car park: its drivable lot, the entry aisle where traffic cars that stray in are stopped
/// for good (<see cref="StopZone"/>, a trigger box), and its bays (parking slots with this car park's index).
/// </summary>
public sealed record CarPark(string Name, Rect Lot, Box StopZone, int Edge, ChunkId Chunk);
