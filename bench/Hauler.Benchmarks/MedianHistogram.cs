namespace Hauler.Benchmarks;

/// <summary>
/// Counts values in fixed bins, so that a run of hours keeps its median in a few kilobytes made up front: a list
/// of every frame would itself grow the working set the soak measures.
/// </summary>
public sealed class MedianHistogram(double binWidth, int bins)
{
    private readonly long[] counts = new long[bins + 1];
    private long total;

    public void Add(double value)
    {
        var bin = value <= 0 ? 0 : value >= binWidth * bins ? bins : (int)(value / binWidth);
        counts[bin]++;
        total++;
    }

    /// <summary>The lower edge of the bin holding the median; NaN when empty, infinity when it lies beyond the last bin.</summary>
    public double Median()
    {
        var seen = 0L;
        for (var bin = 0; bin < counts.Length; bin++)
        {
            seen += counts[bin];
            if (total > 0 && seen * 2 > total)
            {
                return bin == counts.Length - 1 ? double.PositiveInfinity : bin * binWidth;
            }
        }

        return double.NaN;
    }
}
