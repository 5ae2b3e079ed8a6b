/*
 * Folds a layout into one 64-bit number. Each overload breaks its value down until it reaches
 * Add(long), which mixes eight bytes into Value, so both the order of the calls and the order of
 * the fields inside them are part of the result. As a mutable struct it must be passed by
 * reference, since a copy goes on separately, and it must be made with its constructor, because
 * default leaves Value at 0.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>FNV-1a over values rounded to centimetres, so equal layouts hash equal on any machine.</summary>
internal struct LayoutHasher()
{
    private const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = 14695981039346656037UL;

    public void Add(long value)
    {
        var v = Value;
        for (var i = 0; i < 8; i++)
        {
            // Bytes are taken by shifting, lowest first, so the machine's byte order has no
            // influence.
            v ^= (byte)(value >> (i * 8));
            v *= Prime;
        }

        Value = v;
    }

    /// <summary>
    /// 1.234 goes in as 123, so differences that vanish in rounding to hundredths do not change the
    /// hash.
    /// </summary>
    public void Add(float value) => Add((long)MathF.Round(value * 100f));

    public void Add(bool value) => Add(value ? 1L : 0L);

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Rect value)
    {
        Add(value.MinX);
        Add(value.MinZ);
        Add(value.MaxX);
        Add(value.MaxZ);
    }

    public void Add(Box value)
    {
        Add(value.Min);
        Add(value.Max);
    }

    public void Add(ChunkId value)
    {
        Add(value.X);
        Add(value.Z);
    }

    /// <summary>
    /// The three channels become one number: (200, 40, 40) gives 13117480.
    /// </summary>
    public void Add(Rgb value) => Add((value.R << 16) | (value.G << 8) | value.B);

    public void Add(string value)
    {
        foreach (var c in value)
        {
            Add(c);
        }
    }

    public void Add(IReadOnlyList<SolidPart> parts)
    {
        // The count goes first, so moving a part from one list to the next changes the hash.
        Add(parts.Count);
        foreach (var part in parts)
        {
            Add(part.Box);
            Add(part.Colour);
            Add((int)part.Material);
            Add(part.Collides);
        }
    }

    public void Add(IReadOnlyList<Waypoint> waypoints)
    {
        Add(waypoints.Count);
        foreach (var waypoint in waypoints)
        {
            Add(waypoint.Position);
            Add(waypoint.Yaw);
        }
    }
}
