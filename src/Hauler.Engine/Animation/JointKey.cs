namespace Hauler.Engine.Animation;

/// <summary>A joint's pose at a time of its clip.</summary>
public readonly record struct JointKey(float Time, JointPose Pose);
