namespace Hauler.City;

/// <summary>The road network: junction nodes, the edges between them and the lanes of each edge.</summary>
public sealed class RoadGraph
{
    private readonly int[,] nodeAt;
    private readonly List<RoadNode> nodes = [];
    private readonly List<RoadEdge> edges = [];
    private readonly List<Lane> lanes = [];

    internal RoadGraph(int columns, int rows)
    {
        nodeAt = new int[columns, rows];
        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                nodeAt[x, z] = -1;
            }
        }
    }

    public IReadOnlyList<RoadNode> Nodes => nodes;

    public IReadOnlyList<RoadEdge> Edges => edges;

    public IReadOnlyList<Lane> Lanes => lanes;

    public int Columns => nodeAt.GetLength(0);

    public int Rows => nodeAt.GetLength(1);

    /// <summary>The node at a grid crossing, or null where no road passes.</summary>
    public RoadNode? NodeAt(int column, int row) =>
        column < 0 || row < 0 || column >= Columns || row >= Rows || nodeAt[column, row] < 0
            ? null
            : Nodes[nodeAt[column, row]];

    /// <summary>The edge leaving the crossing (column, row) toward <paramref name="direction"/>, or null.</summary>
    public RoadEdge? EdgeFrom(int column, int row, CompassDirection direction)
    {
        var node = NodeAt(column, row);
        var edge = node?.EdgeToward(direction) ?? -1;
        return edge < 0 ? null : Edges[edge];
    }

    /// <summary>The lane of <paramref name="edge"/> in the given direction and index (0 next to the centre line).</summary>
    public Lane LaneOf(RoadEdge edge, bool forward, int index)
    {
        foreach (var id in edge.Lanes)
        {
            var lane = Lanes[id];
            if (lane.Forward == forward && lane.Index == index)
            {
                return lane;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, $"edge {edge.Id} has no such lane");
    }

    internal void Add(RoadNode node)
    {
        nodes.Add(node);
        nodeAt[node.Column, node.Row] = node.Id;
    }

    internal void Add(RoadEdge edge) => edges.Add(edge);

    internal void Add(Lane lane) => lanes.Add(lane);
}
