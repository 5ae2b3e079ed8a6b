namespace Hauler.Benchmarks;

/// <summary>
/// The frame times of one run as a player sees them: the mean rate, the median, the 99th percentile and the
/// slowest frame, and the frames over 33 ms (a frame a 30 Hz display would miss) once the first seconds are past.
/// </summary>
internal sealed class FramePacing(double settleSeconds)
{
    public const double SlowFrameMilliseconds = 33.0;

    private readonly List<double> all = [];
    private readonly List<double> settled = [];
    private double seconds;

    /// <summary>Seconds of frames counted so far.</summary>
    public double Seconds => seconds;

    public int Frames => all.Count;

    public double MeanFps => seconds > 0 ? all.Count / seconds : 0;

    public double MedianMilliseconds => Percentile(all, 0.5);

    public double P99Milliseconds => Percentile(all, 0.99);

    /// <summary>The slowest frame after the first seconds (the world's first frames settle its uploads).</summary>
    public double WorstMilliseconds => settled.Count == 0 ? 0 : settled.Max();

    public int FramesOverSlow => settled.Count(ms => ms > SlowFrameMilliseconds);

    public void Add(double milliseconds)
    {
        all.Add(milliseconds);
        if (seconds >= settleSeconds)
        {
            settled.Add(milliseconds);
        }

        seconds += milliseconds / 1000.0;
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
