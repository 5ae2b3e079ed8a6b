namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The poses of one run, a sample each <see cref="SampleSeconds"/> of the mission's clock from its start, with
/// the stamp it must match and the truck it was driven in.
/// </summary>
/// <remarks>A run made with an expected length holds room for its samples from the start, so recording allocates nothing while driving.</remarks>
public sealed class GhostRecording(GhostStamp stamp, int truck, int expectedSamples = 0)
{
    /// <summary>World seconds between samples.</summary>
    public const float SampleSeconds = 0.1f;

    /// <summary>Ten minutes of samples: a longer run keeps no ghost, so no recording outgrows its bound.</summary>
    public const int MostSamples = 6000;

    public GhostStamp Stamp { get; } = stamp;

    /// <summary>The truck of the table the run was driven in.</summary>
    public int Truck { get; } = truck;

    public List<GhostPose> Poses { get; } = new(Math.Clamp(expectedSamples, 0, MostSamples));

    /// <summary>The run's length on the mission's clock.</summary>
    public float Seconds => Poses.Count == 0 ? 0f : (Poses.Count - 1) * SampleSeconds;

    /// <summary>Whether it still takes samples.</summary>
    public bool Full => Poses.Count >= MostSamples;

    /// <summary>The pose <paramref name="seconds"/> into the run, between the samples around it; the last one after the end.</summary>
    public GhostPose PoseAt(float seconds)
    {
        if (Poses.Count == 0)
        {
            throw new InvalidOperationException("An empty recording has no pose.");
        }

        var at = Math.Max(seconds, 0f) / SampleSeconds;
        var index = (int)MathF.Floor(at);
        return index >= Poses.Count - 1 ? Poses[^1] : GhostPose.Between(Poses[index], Poses[index + 1], at - index);
    }
}
