using System.Numerics;
using Hauler.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>
/// The game's window: resizable, vsync on, F11 or Alt+Enter toggle borderless fullscreen (the key never
/// reaches the game), the windowed size and position remembered in a file, Escape does not close it.
/// Drawing happens between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public sealed class RaylibWindow : IWindowBackend
{
    private readonly string? placementFile;
    private WindowPlacement placement;
    private bool disposed;

    /// <summary>Opens the window.</summary>
    /// <exception cref="InvalidOperationException">No display is available.</exception>
    public RaylibWindow(string title, int? width, int? height, bool fullscreen, string? placementFile)
    {
        if (!DisplayCheck.IsAvailable)
        {
            throw new InvalidOperationException(DisplayCheck.Missing);
        }

        this.placementFile = placementFile;
        var remembered = placementFile is null ? null : WindowPlacement.Load(placementFile);
        var w = width ?? remembered?.Width ?? 1280;
        var h = height ?? remembered?.Height ?? 720;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(w, h, title);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 200);
        if (remembered is not null && width is null && height is null && FitsAMonitor(remembered))
        {
            SetWindowPosition(remembered.X, remembered.Y);
        }

        placement = CurrentPlacement();
        if (fullscreen)
        {
            ToggleBorderlessWindowed();
        }
    }

    /// <inheritdoc />
    public bool CloseRequested => WindowShouldClose();

    /// <inheritdoc />
    public bool IsMinimized => IsWindowMinimized();

    /// <inheritdoc />
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>True while the window fills the screen without borders.</summary>
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>A key the window took for itself; the input backend reports it up until it is released.</summary>
    internal KeyboardKey SwallowedKey { get; private set; } = KeyboardKey.Null;

    /// <inheritdoc />
    public float BeginFrame()
    {
        if (SwallowedKey != KeyboardKey.Null && !IsKeyDown(SwallowedKey))
        {
            SwallowedKey = KeyboardKey.Null;
        }

        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreenKeeping(KeyboardKey.F11);
        }
        else if (alt && (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter)))
        {
            ToggleFullscreenKeeping(IsKeyDown(KeyboardKey.Enter) ? KeyboardKey.Enter : KeyboardKey.KpEnter);
        }

        BeginDrawing();
        return GetFrameTime();
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        EndDrawing();
        if (!IsFullscreen && !IsWindowMinimized())
        {
            placement = CurrentPlacement();
        }
    }

    /// <summary>Saves the windowed placement and closes the window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (placementFile is not null)
        {
            placement.Save(placementFile);
        }

        CloseWindow();
    }

    private void ToggleFullscreenKeeping(KeyboardKey key)
    {
        if (!IsFullscreen)
        {
            placement = CurrentPlacement();
        }

        ToggleBorderlessWindowed();
        SwallowedKey = key;
    }

    private static WindowPlacement CurrentPlacement()
    {
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
    }

    private static bool FitsAMonitor(WindowPlacement remembered)
    {
        for (var monitor = 0; monitor < GetMonitorCount(); monitor++)
        {
            var origin = GetMonitorPosition(monitor);
            var inside = remembered.X >= origin.X - 16 && remembered.Y >= origin.Y - 16
                && remembered.X + 64 <= origin.X + GetMonitorWidth(monitor) && remembered.Y + 64 <= origin.Y + GetMonitorHeight(monitor);
            if (inside)
            {
                return true;
            }
        }

        return false;
    }
}
