namespace Hauler.Engine.Animation;

/// <summary>A clip the animator plays while all of its conditions hold (always, when it has none).</summary>
public sealed class AnimatorState(AnimationClip clip, AnimatorCondition[] conditions)
{
    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; } = clip;

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>True when every condition holds for the animator's parameters.</summary>
    internal bool Holds(Animator animator)
    {
        foreach (var condition in conditions)
        {
            var value = condition.IsBool ? (animator.GetBool(condition.Parameter) ? 1 : 0) : animator.GetInt(condition.Parameter);
            if (value != condition.Value)
            {
                return false;
            }
        }

        return true;
    }
}
