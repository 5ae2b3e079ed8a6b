namespace Hauler.City;

/// <summary>The block cell on the right of traffic travelling one way along an edge, and the side of it facing the edge.</summary>
internal readonly record struct RoadsideCell(int Column, int Row, CompassDirection Side)
{
    public static RoadsideCell? Of(CityGrid grid, RoadGraph graph, RoadEdge edge, bool forward)
    {
        var from = graph.Nodes[edge.From];
        RoadsideCell cell = edge.AlongX
            ? forward ? new(from.Column, from.Row - 1, CompassDirection.North) : new(from.Column, from.Row, CompassDirection.South)
            : forward ? new(from.Column, from.Row, CompassDirection.West) : new(from.Column - 1, from.Row, CompassDirection.East);
        var inside = cell.Column >= 0 && cell.Row >= 0 && cell.Column < grid.CellColumns && cell.Row < grid.CellRows;
        return inside ? cell : null;
    }
}
