using Hauler.Engine.Animation;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Props;

/// <summary>A bystander: chooses which of the figure's four idle animations plays through the animator's int "a".</summary>
public sealed class AIScript : Component
{
    /// <summary>The animator's int parameter selecting the animation (0 to 3).</summary>
    public const string AnimationParameter = "a";

    public AnimEnum startAnimation = AnimEnum.Random;

    protected override void OnFirstFrame()
    {
        var index = startAnimation switch
        {
            AnimEnum.Random => GameRandom.Range(0, 4),
            AnimEnum.Anim2 => 1,
            AnimEnum.Anim3 => 2,
            AnimEnum.Anim4 => 3,
            _ => 0,
        };
        GetComponentInChildren<Animator>()?.SetInt(AnimationParameter, index);
    }
}
