using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// The player map object: it rides with the truck, turned to the truck's heading only, carrying the truck's
/// icon (its first child) and the minimap's camera.
/// </summary>
public sealed class PlayerMapIcon : Component
{
    /// <summary>The icon's scale on the minimap.</summary>
    public const float MiniMapScale = 100f;

    public Transform? myTransform;
    public Transform? playerTransform;
    public Vector3 a;

    /// <summary>Scales the truck's icon uniformly.</summary>
    public void SetScale(float a) => Transform.GetChild(0).LocalScale = new Vector3(a);

    protected override void OnFirstFrame()
    {
        myTransform = Transform;
        playerTransform = PlayerCar.playerCarGo?.Transform;
        Transform.SetParent(null);
        SetScale(MiniMapScale);
        Follow();
    }

    // Before the sprites copy this turn after the frame, so they never lag it.
    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (playerTransform is null)
        {
            return;
        }

        var yaw = playerTransform.EulerAngles.Y;
        a = new Vector3(0f, yaw < 0f ? yaw + 360f : yaw, 0f);
        myTransform!.SetPositionAndRotation(playerTransform.Position, MathX.FromEuler(a));
    }
}
