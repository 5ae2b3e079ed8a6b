using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A fuel station beside a main road: the pull-in area cut from the pavement, the drivable forecourt inside it,
/// the pump island, and the trigger box that opens the fuel dialog when the truck drives under the canopy.
/// <see cref="Yaw"/> is the heading of the traffic that pulls in from the road's right lane.
/// </summary>
public sealed record FuelSite(string Name, int Edge, Rect PullIn, Rect Forecourt, Vector3 Pump, float Yaw, Box Trigger, ChunkId Chunk);
