using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;

namespace Hauler.Engine.Tests.Tweening;

/// <summary>Starts a one-second move to x = 1 in its first every-frame hook.</summary>
public sealed class TweenStarter : Component
{
    private bool moving;

    protected internal override void OnFrame()
    {
        if (moving)
        {
            return;
        }

        moving = true;
        Tweens.Move(Transform, Vector3.UnitX, 1f);
    }
}
