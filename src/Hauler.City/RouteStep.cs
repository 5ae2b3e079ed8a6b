using System.Numerics;

namespace Hauler.City;

/// <summary>Driving one edge in one direction: forward runs from the edge's From node to its To node.</summary>
internal readonly record struct RouteStep(int Edge, bool Forward)
{
    public int StartNode(RoadGraph graph) => Forward ? graph.Edges[Edge].From : graph.Edges[Edge].To;

    public int EndNode(RoadGraph graph) => Forward ? graph.Edges[Edge].To : graph.Edges[Edge].From;

    public Vector2 Heading(RoadGraph graph) => graph.Edges[Edge].Heading(Forward);
}
