namespace Hauler.City;

/// <summary>
/// Paints the roads: dashed centre lines on streets, a double solid centre line and dashed lane lines on avenues
/// and the ring, solid edge lines, stop lines where traffic meets a junction, and zebra crossings in the busy
/// districts. Lines run on through straight nodes and stop short of junctions.
/// </summary>
internal sealed class MarkingBuilder(CityGrid grid, RoadGraph graph, ChunkGrid chunks)
{
    private const float PaintHeight = 0.01f;
    private const float LineWidth = 0.12f;

    public List<Decal> Decals { get; } = [];

    public void Build()
    {
        foreach (var edge in graph.Edges)
        {
            Paint(edge);
        }
    }

    private void Paint(RoadEdge edge)
    {
        var from = graph.Nodes[edge.From];
        var to = graph.Nodes[edge.To];
        var crossings = HasCrossings(edge);
        var start = EndOfLines(edge, from, edge.CarriagewayStart, -1, crossings);
        var end = EndOfLines(edge, to, edge.CarriagewayEnd, +1, crossings);
        var profile = edge.Profile;
        var outer = profile.LanesPerDirection * profile.LaneWidth;
        if (edge.Kind == RoadKind.Street)
        {
            Dashes(edge, DecalKind.CentreDash, start, end, 0f, 0.15f, 3f, 5f);
        }
        else
        {
            Line(edge, DecalKind.CentreSolid, start, end, -0.15f, LineWidth);
            Line(edge, DecalKind.CentreSolid, start, end, 0.15f, LineWidth);
            for (var k = 1; k < profile.LanesPerDirection; k++)
            {
                Dashes(edge, DecalKind.LaneDash, start, end, k * profile.LaneWidth, LineWidth, 3f, 6f);
                Dashes(edge, DecalKind.LaneDash, start, end, -k * profile.LaneWidth, LineWidth, 3f, 6f);
            }
        }

        Line(edge, DecalKind.EdgeLine, start, end, outer, LineWidth);
        Line(edge, DecalKind.EdgeLine, start, end, -outer, LineWidth);
        if (from.IsJunction)
        {
            Approach(edge, edge.CarriagewayStart, -1, crossings, outer);
        }

        if (to.IsJunction)
        {
            Approach(edge, edge.CarriagewayEnd, +1, crossings, outer);
        }
    }

    private bool HasCrossings(RoadEdge edge)
    {
        var district = grid.Districts.KindAt((edge.Start + edge.End) * 0.5f);
        return district is DistrictKind.Downtown or DistrictKind.Commercial;
    }

    /// <summary>Where the long lines end at a node: through a straight node, short of a junction, at a bend.</summary>
    private static float EndOfLines(RoadEdge edge, RoadNode node, float carriagewayEnd, int sign, bool crossings)
    {
        if (node.IsJunction)
        {
            return carriagewayEnd - sign * (crossings ? 6f : 2f);
        }

        if (node.IsBend)
        {
            return carriagewayEnd;
        }

        return sign > 0 ? edge.Length : 0f;
    }

    /// <summary>The stop line (and crossing) for traffic arriving at the node at <paramref name="end"/>.</summary>
    private void Approach(RoadEdge edge, float end, int sign, bool crossings, float outer)
    {
        var stopAt = end - sign * (crossings ? 5.5f : 1.5f);
        var arrivingRight = sign > 0 ? 1f : -1f;
        Emit(edge, DecalKind.StopLine, stopAt - 0.225f, stopAt + 0.225f, 0f, arrivingRight * outer);
        if (!crossings)
        {
            return;
        }

        var half = edge.HalfWidth - 0.5f;
        for (var lateral = -half; lateral + 0.6f <= half; lateral += 1.2f)
        {
            Emit(edge, DecalKind.Crosswalk, end - sign * 4.5f, end - sign * 1f, lateral, lateral + 0.6f);
        }
    }

    private void Line(RoadEdge edge, DecalKind kind, float start, float end, float offset, float width) =>
        Emit(edge, kind, start, end, offset - width * 0.5f, offset + width * 0.5f);

    private void Dashes(RoadEdge edge, DecalKind kind, float start, float end, float offset, float width, float dash, float gap)
    {
        for (var s = start + gap * 0.5f; s + dash <= end; s += dash + gap)
        {
            Emit(edge, kind, s, s + dash, offset - width * 0.5f, offset + width * 0.5f);
        }
    }

    /// <summary>A painted rectangle between two distances along the edge and two offsets right of its forward traffic.</summary>
    private void Emit(RoadEdge edge, DecalKind kind, float along0, float along1, float right0, float right1)
    {
        var area = Rect.Around(edge.PointAt(along0, right0, true), edge.PointAt(along1, right1, true));
        DecalPainter.Paint(Decals, chunks, kind, area, PaintHeight);
    }
}
