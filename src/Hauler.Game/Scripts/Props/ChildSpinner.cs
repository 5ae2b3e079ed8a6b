using Hauler.Engine.Core;
using Hauler.Engine.Tweening;

namespace Hauler.Game.Scripts.Props;

/// <summary>Spins its first child about its vertical axis, about one turn a second, forever.</summary>
public sealed class ChildSpinner : Component
{
    protected override void OnFirstFrame()
    {
        var child = Transform.GetChild(0);
        var angles = child.LocalEulerAngles;
        Tweens.RotateLocal(child, angles with { Y = 359f }, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Restart);
    }
}
