using Hauler.Engine.Core;

namespace Hauler.Engine.Hosting;

/// <summary>Drives the runtime's frames from a window until the window closes.</summary>
public sealed class GameHost(Runtime runtime, IWindowBackend window)
{
    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; } = runtime;

    /// <summary>The window the frames come from.</summary>
    public IWindowBackend Window { get; } = window;

    /// <summary>Raised after every frame, with the frame's number (screenshots and smoke runs hook in here).</summary>
    public event Action<long>? FrameEnded;

    /// <summary>Set to stop the loop after the current frame.</summary>
    public bool StopRequested { get; set; }

    /// <summary>Runs one frame with its runtime current: the window's real time, or none while minimised.</summary>
    public void RunFrame()
    {
        using var scope = Runtime.MakeCurrent();
        var seconds = Window.BeginFrame();
        Runtime.Frame(Window.IsMinimized ? 0f : seconds);
        Window.EndFrame();
        FrameEnded?.Invoke(Runtime.Clock.FrameCount);
    }

    /// <summary>Runs frames until the window closes, a stop or a quit is requested or the frame limit is reached.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        for (long frame = 0; frame < maxFrames && !Window.CloseRequested && !StopRequested && !Runtime.QuitRequested; frame++)
        {
            RunFrame();
        }
    }
}
