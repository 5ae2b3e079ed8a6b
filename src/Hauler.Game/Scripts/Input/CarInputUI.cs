/*
 * Publishes the scene's driving controls through one static reference, which DeviceDriving checks
 * each frame and PlayerInput needs by its first frame, where null throws.
 */
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>The holder of the on-screen driving controls of the world.</summary>
public sealed class CarInputUI : Component
{
    public static CarInputUI? mobileButtons;

    public SceneObject? gasButton;
    public SceneObject? brakeButton;
    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public SceneObject? handbrakeButton;
    public SceneObject? steeringWheel;
    public SceneObject? touchPad;

    /// <inheritdoc />
    protected override void OnCreated() => mobileButtons = this;

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // When a newer holder was created before this one goes, the reference is already the newer
        // one's and must stay.
        if (mobileButtons == this)
        {
            mobileButtons = null;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => mobileButtons = null;
}
