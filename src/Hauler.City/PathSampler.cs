namespace Hauler.City;

/// <summary>Turns lane paths into waypoints: evenly spaced for traffic loops, sparse for race rivals.</summary>
internal static class PathSampler
{
    private const float RaceStraight = 100f;

    /// <summary>
    /// Waypoints round a closed path: one in the middle of every corner, and between two corner middles as many
    /// evenly spaced ones as bring the spacing nearest to <paramref name="spacing"/>.
    /// </summary>
    public static List<Waypoint> Loop(LanePath path, float spacing, float height)
    {
        var marks = path.CornerMiddles;
        var points = new List<Waypoint>();
        for (var i = 0; i < marks.Count; i++)
        {
            var from = marks[i];
            var to = i + 1 < marks.Count ? marks[i + 1] : marks[0] + path.Length;
            var count = Math.Max(1, (int)MathF.Round((to - from) / spacing));
            for (var q = 0; q < count; q++)
            {
                var s = from + (to - from) * q / count;
                if (s >= path.Length)
                {
                    s -= path.Length;
                }

                points.Add(At(path, s, height));
            }
        }

        return points;
    }

    /// <summary>Waypoints for a rival: the start, each corner's entry, middle and exit, long straights cut up, the end.</summary>
    public static List<Waypoint> Race(LanePath path, float height)
    {
        var points = new List<Waypoint> { At(path, 0f, height) };
        var s = 0f;
        foreach (var piece in path.Pieces)
        {
            var length = piece.Length;
            if (piece.IsArc)
            {
                points.Add(At(path, s + length * 0.5f, height));
                points.Add(At(path, s + length, height));
            }
            else
            {
                var count = Math.Max(1, (int)MathF.Ceiling(length / RaceStraight));
                for (var q = 1; q <= count; q++)
                {
                    points.Add(At(path, s + length * q / count, height));
                }
            }

            s += length;
        }

        return points;
    }

    private static Waypoint At(LanePath path, float s, float height)
    {
        var p = path.PointAt(s);
        return new Waypoint(Ground.At(p, height), Angles.YawOf(path.TangentAt(s)));
    }
}
