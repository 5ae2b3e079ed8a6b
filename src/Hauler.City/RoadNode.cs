using System.Numerics;

namespace Hauler.City;

/// <summary>A place where grid roads meet (or bend), with the square of road surface they share.</summary>
public sealed class RoadNode
{
    private readonly int[] edges = [-1, -1, -1, -1];

    internal RoadNode(int id, int column, int row, Vector2 position, Rect square)
    {
        Id = id;
        Column = column;
        Row = row;
        Position = position;
        Square = square;
    }

    public int Id { get; }

    public int Column { get; }

    public int Row { get; }

    public Vector2 Position { get; }

    /// <summary>The junction square: where the roads' carriageways cross.</summary>
    public Rect Square { get; }

    public int Degree { get; private set; }

    /// <summary>Three or four roads meet: traffic crosses here and stop lines are painted.</summary>
    public bool IsJunction => Degree >= 3;

    /// <summary>Two roads meet at a right angle.</summary>
    public bool IsBend => Degree == 2 && ((EdgeToward(CompassDirection.North) < 0) != (EdgeToward(CompassDirection.South) < 0));

    /// <summary>The edge leaving toward <paramref name="direction"/>, or -1.</summary>
    public int EdgeToward(CompassDirection direction) => edges[(int)direction];

    internal void Connect(CompassDirection direction, int edge)
    {
        edges[(int)direction] = edge;
        Degree++;
    }
}
