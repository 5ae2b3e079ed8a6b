/*
 * Makes the world's on-screen driving controls reachable from anywhere: the component registers
 * itself with the current session on creation, and callers then get at the control objects through
 * the static property.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>The holder of the on-screen driving controls of the world.</summary>
public sealed class CarInputUI : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static CarInputUI? mobileButtons
    {
        // Held by the session, not by this class, so the result follows WorldSession.Current, and
        // a component created later in the same session replaces the earlier one.
        get => WorldSession.Current.MobileButtons;
        set => WorldSession.Current.MobileButtons = value;
    }
#pragma warning restore IDE1006

    public SceneObject? gasButton;
    public SceneObject? brakeButton;
    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public SceneObject? handbrakeButton;
    public SceneObject? steeringWheel;
    public SceneObject? touchPad;

    /// <inheritdoc />
    protected override void OnCreated() => mobileButtons = this;
}
