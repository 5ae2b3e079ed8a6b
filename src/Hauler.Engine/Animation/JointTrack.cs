namespace Hauler.Engine.Animation;

/// <summary>The keys of one joint in a clip, in order of time; between keys the pose is interpolated.</summary>
public sealed class JointTrack(string joint)
{
    private readonly List<JointKey> keys = [];

    /// <summary>The name of the child object the track moves.</summary>
    public string Joint { get; } = joint;

    /// <summary>The keys in order of time.</summary>
    public IReadOnlyList<JointKey> Keys => keys;

    /// <summary>Adds a key, keeping the keys in order of time.</summary>
    public void Add(JointKey key)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > key.Time)
        {
            index--;
        }

        keys.Insert(index, key);
    }

    /// <summary>The pose at a time: the first key's before it, the last key's after.</summary>
    public JointPose Sample(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Pose;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
            {
                var from = keys[i - 1];
                var to = keys[i];
                return JointPose.Lerp(from.Pose, to.Pose, (time - from.Time) / (to.Time - from.Time));
            }
        }

        return keys[^1].Pose;
    }
}
