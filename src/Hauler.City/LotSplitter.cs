namespace Hauler.City;

/// <summary>Cuts plots into lots: rows along the road sides and runs of lots along a row.</summary>
internal static class LotSplitter
{
    /// <summary>Cuts <paramref name="length"/> into pieces between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static List<(float Start, float End)> Runs(float start, float length, float min, float max, ref CityRandom random)
    {
        var runs = new List<(float, float)>();
        var at = start;
        var end = start + length;
        while (end - at >= min)
        {
            var size = random.Range(min, max);
            if (end - at - size < min)
            {
                size = end - at;
            }

            runs.Add((at, at + size));
            at += size;
        }

        return runs;
    }

    /// <summary>Splits a plot into up to 2 x 2 lots with alleys between them, by its size.</summary>
    public static List<Rect> Quarters(Rect plot, float alley, ref CityRandom random)
    {
        var xs = Cuts(plot.MinX, plot.MaxX, alley, ref random);
        var zs = Cuts(plot.MinZ, plot.MaxZ, alley, ref random);
        var lots = new List<Rect>();
        foreach (var (x0, x1) in xs)
        {
            foreach (var (z0, z1) in zs)
            {
                lots.Add(new Rect(x0, z0, x1, z1));
            }
        }

        return lots;
    }

    private static List<(float, float)> Cuts(float min, float max, float alley, ref CityRandom random)
    {
        if (max - min < 55f)
        {
            return [(min, max)];
        }

        var cut = min + (max - min) * random.Range(0.4f, 0.6f);
        return [(min, cut - alley * 0.5f), (cut + alley * 0.5f, max)];
    }
}
