/*
 * Finds the longest straight drive in a layout by sorting lanes into lines, ordering each line
 * along its direction and joining neighbours separated by no more than a junction. Longest does
 * the search, and the resulting record gives a test its start, heading and length.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>The longest run of lanes in one line and one direction through straight junctions, for flat-out driving.</summary>
internal sealed record LaneStraight(Vector2 Start, Vector2 End, float Yaw)
{
    /// <summary>The gap a junction leaves between the lanes of one road.</summary>
    private const float JunctionGap = 40f;

    public float Length => Vector2.Distance(Start, End);

    public Vector2 Direction => Vector2.Normalize(End - Start);

    /// <summary>Finds the longest straight of the layout.</summary>
    public static LaneStraight Longest(CityLayout layout)
    {
        var lines = new Dictionary<(int Heading, int Offset), List<Lane>>();
        foreach (var lane in layout.Roads.Lanes)
        {
            var direction = lane.Direction;
            var across = new Vector2(-direction.Y, direction.X);
            // Lanes share a line when heading and sideways offset agree. The heading becomes a
            // quarter turn from 0 to 3, so -90 and 270 both give 3; the offset is rounded to 10
            // cm.
            var key = ((int)MathF.Round(lane.Yaw / 90f) & 3, (int)MathF.Round(Vector2.Dot(lane.Start, across) * 10f));
            if (!lines.TryGetValue(key, out var list))
            {
                list = [];
                lines.Add(key, list);
            }

            list.Add(lane);
        }

        LaneStraight? best = null;
        foreach (var list in lines.Values)
        {
            var direction = list[0].Direction;
            // Joining looks only at the next lane in the list, so the lanes must be in driving
            // order.
            list.Sort((a, b) => Vector2.Dot(a.Start, direction).CompareTo(Vector2.Dot(b.Start, direction)));
            var start = list[0].Start;
            var end = list[0].End;
            // Runs one step past the end so that the last stretch is also closed and compared.
            for (var i = 1; i <= list.Count; i++)
            {
                // A stretch ending at 100 m continues with a lane starting at 125 m, but not with
                // one starting at 140 m.
                if (i < list.Count && Vector2.Dot(list[i].Start - end, direction) < JunctionGap)
                {
                    end = list[i].End;
                    continue;
                }

                if (best is null || Vector2.Distance(start, end) > best.Length)
                {
                    best = new LaneStraight(start, end, list[0].Yaw);
                }

                if (i < list.Count)
                {
                    start = list[i].Start;
                    end = list[i].End;
                }
            }
        }

        return best ?? throw new InvalidOperationException("the city has no lanes");
    }
}
