using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Animation;

/// <summary>
/// Keyframed local poses of a figure's joints over a length of time, played looping or once. Joints are
/// named child objects; a joint the clip has no track for keeps the pose it was built with.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loops)
{
    private readonly List<JointTrack> tracks = [];

    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; } = MathF.Max(1e-3f, length);

    /// <summary>True when it starts again at its end; a one-shot clip holds its last pose.</summary>
    public bool Loops { get; } = loops;

    /// <summary>The tracks, one a joint.</summary>
    public IReadOnlyList<JointTrack> Tracks => tracks;

    /// <summary>Adds a key for a joint (its local position and a rotation in degrees about x, y, z); returns the clip for chaining.</summary>
    public AnimationClip Key(string joint, float time, Vector3 position, Vector3 eulerDegrees) =>
        Key(joint, time, new JointPose(position, MathX.FromEuler(eulerDegrees)));

    /// <summary>Adds a key for a joint; returns the clip for chaining.</summary>
    public AnimationClip Key(string joint, float time, JointPose pose)
    {
        var track = Track(joint);
        if (track is null)
        {
            track = new JointTrack(joint);
            tracks.Add(track);
        }

        track.Add(new JointKey(time, pose));
        return this;
    }

    /// <summary>The track of a joint, or null.</summary>
    public JointTrack? Track(string joint)
    {
        foreach (var track in tracks)
        {
            if (track.Joint == joint)
            {
                return track;
            }
        }

        return null;
    }

    /// <summary>The clip time of a play time: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime(float playTime) => Loops ? playTime % Length : MathF.Min(playTime, Length);
}
