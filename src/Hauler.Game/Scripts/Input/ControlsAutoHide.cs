using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// Hides the on-screen controls while the keyboard or a pad drives, and shows them again as soon as the mouse
/// is pressed in one of the corners where they stand. A control held by the mouse keeps them shown.
/// </summary>
public sealed class ControlsAutoHide : Component
{
    /// <summary>The devices whose driving hides the controls.</summary>
    public DeviceDriving? devices;

    /// <summary>The corner groups of the controls: faded out to hide, and the places a mouse press shows them.</summary>
    public List<AlphaGroup> corners = [];

    /// <summary>True while the controls are hidden.</summary>
    public bool Hidden { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Hidden && InputDevices.WasMouseButtonPressed(MouseButton.Left) && InCorner(InputDevices.MousePosition))
        {
            Show(true);
        }
        else if (!Hidden && devices is { Driving: true } && !InputDevices.IsMouseButtonDown(MouseButton.Left))
        {
            Show(false);
        }
    }

    private bool InCorner(System.Numerics.Vector2 point)
    {
        foreach (var corner in corners)
        {
            if (corner.GetComponent<UiRect>() is { } rect && rect.ContainsScreenPoint(point))
            {
                return true;
            }
        }

        return false;
    }

    private void Show(bool shown)
    {
        Hidden = !shown;
        foreach (var corner in corners)
        {
            corner.Alpha = shown ? 1f : 0f;
        }
    }
}
