using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>A smoothing follower: stands on its target with the height and the turn eased toward the target's.</summary>
public sealed class FollowCamera : Component
{
    public Transform? targetTransform;

    private Transform? goTransform;
    private float y;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        goTransform = Transform;
        y = Transform.Position.Y;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (targetTransform is null || goTransform is null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var target = targetTransform.Position;
        if (MathF.Abs(goTransform.Position.Y - target.Y) > 0.01f)
        {
            y += (target.Y - y) * MathX.Clamp01(5f * dt);
        }

        goTransform.SetPositionAndRotation(target with { Y = y }, MathX.Slerp(goTransform.Rotation, targetTransform.Rotation, 5f * dt));
    }
}
