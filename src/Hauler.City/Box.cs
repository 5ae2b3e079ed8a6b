/*
 * Derives centre, size and ground rectangle from two corners, and builds a box from a rectangle
 * and two heights, with world z as the rectangle's depth.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>An axis-aligned box in world space (metres, Y up).</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Rect Footprint => new(Min.X, Min.Z, Max.X, Max.Z);

    public static Box FromFootprint(Rect footprint, float bottom, float top) =>
        new(new Vector3(footprint.MinX, bottom, footprint.MinZ), new Vector3(footprint.MaxX, top, footprint.MaxZ));
}
