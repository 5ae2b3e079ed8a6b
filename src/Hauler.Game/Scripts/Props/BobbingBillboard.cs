using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;

namespace Hauler.Game.Scripts.Props;

/// <summary>A marker whose first child bobs a metre up and down while the whole turns about the vertical to face the camera.</summary>
public sealed class BobbingBillboard : Component
{
    private Transform? cameraTransform;

    protected override void OnFirstFrame()
    {
        cameraTransform = Camera.Main?.Transform;
        var child = Transform.GetChild(0);
        child.LocalPosition = child.LocalPosition with { Y = -1f };
        Tweens.MoveLocal(child, child.LocalPosition with { Y = 1f }, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.PingPong);
    }

    protected override void OnFrame()
    {
        // A camera made after this marker's first frame is taken up when it appears.
        cameraTransform ??= Camera.Main?.Transform;
        if (cameraTransform is null)
        {
            return;
        }

        var toCamera = cameraTransform.Position - Transform.Position;
        if (toCamera.X * toCamera.X + toCamera.Z * toCamera.Z < 1e-8f)
        {
            return;
        }

        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toCamera.X, toCamera.Z));
    }
}
