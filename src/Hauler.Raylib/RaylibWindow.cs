using System.Numerics;
using Hauler.Engine.Hosting;
using Hauler.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>
/// The game's window: resizable, vsync on (capped at the display's refresh when the driver refuses vsync),
/// F11 or Alt+Enter toggle borderless fullscreen (the key never reaches the game), the windowed size and
/// position and fullscreen remembered in a file and always fitted to a monitor, Escape does not close it,
/// the cursor hides while idle and no dialog is open.
/// Drawing happens between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IDisplayModes
{
    private static readonly Func<int> NextPressedKey = GetKeyPressed;
    private readonly string? placementFile;
    private readonly KeyTapLatch taps = new();
    private readonly CursorAutoHide cursor = new();
    private readonly FrameRateGuard frameRate;
    private WindowPlacement placement;
    private bool disposed;

    /// <summary>Opens the window.</summary>
    /// <exception cref="InvalidOperationException">No X11 display answers.</exception>
    public RaylibWindow(string title, int? width, int? height, bool fullscreen, string? placementFile)
    {
        var display = DisplayCheck.Current();
        if (!display.Usable)
        {
            throw new InvalidOperationException(display.Message);
        }

        this.placementFile = placementFile;
        var remembered = placementFile is null ? null : WindowPlacement.Load(placementFile);
        var fromCommandLine = width is not null || height is not null;
        var wanted = fromCommandLine || remembered is null
            ? new WindowPlacement(int.MinValue, int.MinValue, width ?? 1280, height ?? 720)
            : remembered;
        RaylibTrace.Attach();
        NativeHeap.LimitArenas();
        LibraryFileWrites.Refuse();

        // Opened hidden at a size every driver takes, then fitted to a monitor, so no size asked for can fail.
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        InitWindow(640, 360, title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("Hauler could not open its window: the display answered but gave no window (see the log for the window library's words).");
        }

        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        WindowIcon.Apply();
        placement = wanted.FitTo(Monitors());
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        ClearWindowState(ConfigFlags.HiddenWindow);
        frameRate = new FrameRateGuard(GetMonitorRefreshRate(GetCurrentMonitor()));
        if (fullscreen || (!fromCommandLine && remembered?.Fullscreen == true))
        {
            ToggleBorderlessWindowed();
        }

        RaylibTrace.Quieten();
    }

    /// <inheritdoc />
    public bool CloseRequested => WindowShouldClose();

    /// <inheritdoc />
    public bool IsMinimized => IsWindowMinimized();

    /// <inheritdoc />
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>True while the window fills the screen without borders.</summary>
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc />
    public bool Fullscreen
    {
        get => IsFullscreen;
        set
        {
            if (value != IsFullscreen)
            {
                ToggleBorderless();
            }
        }
    }

    /// <inheritdoc />
    public bool VSync
    {
        get => IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value)
            {
                SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <inheritdoc />
    public bool HasFocus => IsWindowFocused();

    /// <summary>Asked once a frame: true while the player needs the cursor even without moving it (a dialog is open).</summary>
    public Func<bool>? CursorWanted { get; set; }

    /// <summary>A key the window took for itself; the input backend reports it up until it is released.</summary>
    internal KeyboardKey SwallowedKey { get; private set; } = KeyboardKey.Null;

    /// <summary>True when the key is held or was tapped since the last frame.</summary>
    internal bool IsKeyDownOrTapped(KeyboardKey key) => taps.IsDown((int)key, Raylib_cs.Raylib.IsKeyDown(key));

    /// <inheritdoc />
    public float BeginFrame()
    {
        taps.BeginFrame(NextPressedKey);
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

        var seconds = GetFrameTime();
        if (frameRate.NeedsCap(seconds))
        {
            SetTargetFPS(frameRate.RefreshRate);
            Engine.Core.Log.Write($"The driver refused vsync; the frame rate is capped at {frameRate.RefreshRate} per second.");
        }

        UpdateCursor(seconds);
        BeginDrawing();
        return seconds;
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

    /// <summary>Sets the drawable size, fitted to a monitor as at opening (a process opens its window once).</summary>
    public void Resize(int width, int height)
    {
        placement = new WindowPlacement(int.MinValue, int.MinValue, width, height).FitTo(Monitors());
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
    }

    /// <summary>
    /// Frames as fast as the machine draws them: vsync off and the driver guard stood down, so that a benchmark
    /// measures the machine rather than the display's refresh.
    /// </summary>
    public void Uncap()
    {
        VSync = false;
        frameRate.StandDown();
        SetTargetFPS(0);
    }

    /// <summary>Adds gamepad mapping lines to the window library's table; a line for a pad it knows replaces that pad's mapping.</summary>
    public void AddGamepadMappings(string lines) => _ = SetGamepadMappings(lines);

    /// <summary>Saves the placement and closes the window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (placementFile is not null)
        {
            (placement with { Fullscreen = IsFullscreen }).Save(placementFile);
        }

        CloseWindow();
    }

    private void UpdateCursor(float seconds)
    {
        var wasVisible = cursor.Visible;
        cursor.Update(GetMousePosition(), seconds, CursorWanted?.Invoke() ?? true);
        if (cursor.Visible == wasVisible)
        {
            return;
        }

        if (cursor.Visible)
        {
            ShowCursor();
        }
        else
        {
            HideCursor();
        }
    }

    private void ToggleFullscreenKeeping(KeyboardKey key)
    {
        ToggleBorderless();
        SwallowedKey = key;
    }

    private void ToggleBorderless()
    {
        if (!IsFullscreen)
        {
            placement = CurrentPlacement();
        }

        ToggleBorderlessWindowed();
    }

    private static WindowPlacement CurrentPlacement()
    {
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
    }

    private static ScreenArea[] Monitors()
    {
        var monitors = new ScreenArea[GetMonitorCount()];
        for (var monitor = 0; monitor < monitors.Length; monitor++)
        {
            var origin = GetMonitorPosition(monitor);
            monitors[monitor] = new ScreenArea((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }

        return monitors;
    }
}
