using System.Numerics;

namespace Hauler.Engine.Hosting;

/// <summary>The window the game runs in, or a stand-in without one.</summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window is minimised; the frame clock stands still then.</summary>
    bool IsMinimized { get; }

    /// <summary>The drawable size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Starts a frame and returns the real seconds since the previous one.</summary>
    float BeginFrame();

    /// <summary>Finishes the frame (presents what was drawn).</summary>
    void EndFrame();
}
