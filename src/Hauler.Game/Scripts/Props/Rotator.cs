using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;

namespace Hauler.Game.Scripts.Props;

/// <summary>Turns its object round an axis forever, <see cref="rotateSpeed"/> revolutions a second.</summary>
public sealed class Rotator : Component
{
    public RotationAxis rotationAxis = RotationAxis.y;

    /// <summary>Revolutions per second; a negative speed turns the other way, zero not at all.</summary>
    public float rotateSpeed = 1f;

    /// <summary>Turn about the object's own axis rather than the world's.</summary>
    public bool local;

    protected override void OnFirstFrame()
    {
        Vector3? axis = rotationAxis switch
        {
            RotationAxis.x => Vector3.UnitX,
            RotationAxis.y => Vector3.UnitY,
            RotationAxis.z => Vector3.UnitZ,
            _ => null,
        };
        if (axis is not { } turnAxis || rotateSpeed == 0f || !float.IsFinite(rotateSpeed))
        {
            return;
        }

        Tweens.Turn(Transform, turnAxis, 360f * MathF.Sign(rotateSpeed), 1f / MathF.Abs(rotateSpeed), aboutOwnAxis: local)
            .SetLoops(-1, LoopKind.Restart);
    }
}
