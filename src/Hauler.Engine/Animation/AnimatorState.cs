namespace Hauler.Engine.Animation;

/// <summary>A clip the animator plays while all of its conditions hold (always, when it has none).</summary>
public sealed class AnimatorState(AnimationClip clip, AnimatorCondition[] conditions)
{
    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; } = clip;

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;
}
