using System.Numerics;
using Hauler.Engine.Hosting;

namespace Hauler.Engine.Input.Replay;

/// <summary>
/// A window whose frames last what the recording says: it shows the game in the given window (or none) and
/// closes when the recording ends or the stop question answers yes (Escape on the real keyboard).
/// </summary>
public sealed class ReplayWindow(IWindowBackend shown, SessionPlayer player, Func<bool> stopAsked) : IWindowBackend
{
    /// <inheritdoc />
    public bool CloseRequested => shown.CloseRequested || player.Ended || stopAsked();

    /// <inheritdoc />
    public bool IsMinimized => false;

    /// <inheritdoc />
    public Vector2 ScreenSize => shown.ScreenSize;

    /// <inheritdoc />
    public float BeginFrame()
    {
        shown.BeginFrame();
        return player.NextFrame();
    }

    /// <inheritdoc />
    public void EndFrame() => shown.EndFrame();

    /// <inheritdoc />
    public void Dispose() { }
}
