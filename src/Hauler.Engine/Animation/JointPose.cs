using System.Numerics;

namespace Hauler.Engine.Animation;

/// <summary>A joint's local position and rotation.</summary>
public readonly record struct JointPose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The pose part of the way from one to another (position straight, rotation along the shortest arc).</summary>
    public static JointPose Lerp(in JointPose from, in JointPose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));
}
