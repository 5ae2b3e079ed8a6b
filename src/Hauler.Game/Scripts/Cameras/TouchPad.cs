using Hauler.Engine.Core;
using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The drag area "MyTouchPad" that swings the views: a touch lasts while the right mouse button is held or
/// the right stick of a pad is pushed; the drag itself is read as the axes "Mouse X" and "Mouse Y".
/// </summary>
public sealed class TouchPad : Component
{
    /// <summary>The scene object's name the views look for.</summary>
    public const string ObjectName = "MyTouchPad";

    private bool touching;

    /// <summary>Raised when a touch begins.</summary>
    public event Action? TouchStarted;

    /// <summary>Raised when a touch ends, also when the pad is hidden mid-touch.</summary>
    public event Action? TouchEnded;

    /// <summary>True while the pad is touched.</summary>
    public bool IsTouching => touching;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var now = InputDevices.IsMouseButtonDown(MouseButton.Right) || StickPushed();
        if (now == touching)
        {
            return;
        }

        touching = now;
        (now ? TouchStarted : TouchEnded)?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (touching)
        {
            touching = false;
            TouchEnded?.Invoke();
        }
    }

    private static bool StickPushed()
    {
        for (var i = 0; i < InputSystem.PadCount; i++)
        {
            if (InputDevices.Gamepad(i).RightStick != System.Numerics.Vector2.Zero)
            {
                return true;
            }
        }

        return false;
    }
}
