using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// Interface input set by code (tests, demos): the pointer is placed and held by hand; a key press made
/// between frames counts for exactly the next frame.
/// </summary>
public sealed class ScriptedUiInput(FrameClock clock) : IUiInput
{
    private long confirmFrame = -1;
    private long backFrame = -1;
    private long navigateFrame = -1;
    private NavigateDirection navigate;

    /// <inheritdoc />
    public Vector2 PointerPosition { get; set; }

    /// <inheritdoc />
    public bool PointerHeld { get; set; }

    /// <inheritdoc />
    public bool ConfirmPressed => confirmFrame == clock.FrameCount;

    /// <inheritdoc />
    public bool BackPressed => backFrame == clock.FrameCount;

    /// <inheritdoc />
    public NavigateDirection NavigatePressed => navigateFrame == clock.FrameCount ? navigate : NavigateDirection.None;

    /// <summary>Presses confirm for the next frame.</summary>
    public void PressConfirm() => confirmFrame = clock.FrameCount + 1;

    /// <summary>Presses back for the next frame.</summary>
    public void PressBack() => backFrame = clock.FrameCount + 1;

    /// <summary>Presses a navigation direction for the next frame.</summary>
    public void PressNavigate(NavigateDirection direction)
    {
        navigate = direction;
        navigateFrame = clock.FrameCount + 1;
    }
}
