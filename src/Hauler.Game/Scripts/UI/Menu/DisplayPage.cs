using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The display page: full screen or windowed, vsync, the frame cap, the interface scale, the frame-rate
/// corner and the route on the maps. Each change is stored and applies at once.
/// </summary>
public sealed class DisplayPage : Component
{
    private static readonly NumberTexts Percent = new(DesktopSettings.MinInterfaceScale, DesktopSettings.MaxInterfaceScale, "%");
    private static readonly NumberTexts Frames = new(0, 240, string.Empty);

    public UiButton? btnScreenMode;
    public UiButton? btnVSync;
    public UiButton? btnFrameCapL;
    public UiButton? btnFrameCapR;
    public UiButton? btnScaleL;
    public UiButton? btnScaleR;
    public UiButton? btnShowFps;
    public UiLabel? screenModeText;
    public UiLabel? vSyncText;
    public UiLabel? frameCapText;
    public UiLabel? scaleText;
    public UiLabel? showFpsText;
    public UiButton? btnRoute;
    public UiLabel? routeText;

    private bool handlersAttached;
    private bool shownFullscreen;

    public void ToggleScreenMode()
    {
        var display = SceneObject.Runtime.Display;
        DesktopSettings.Fullscreen = !display.Fullscreen;
        DesktopSettings.ApplyDisplay();
        Show();
    }

    public void ToggleVSync()
    {
        DesktopSettings.VSync = !DesktopSettings.VSync;
        DesktopSettings.ApplyDisplay();
        Show();
    }

    /// <summary>The next (or previous) frame cap of the list, wrapping round.</summary>
    public void StepFrameCap(int step)
    {
        var caps = DesktopSettings.FrameCaps;
        var index = 0;
        for (var i = 0; i < caps.Count; i++)
        {
            index = caps[i] == DesktopSettings.FrameCap ? i : index;
        }

        DesktopSettings.FrameCap = caps[(index + step + caps.Count) % caps.Count];
        DesktopSettings.ApplyDisplay();
        Show();
    }

    public void StepScale(int step)
    {
        DesktopSettings.InterfaceScale += step * DesktopSettings.InterfaceScaleStep;
        DesktopSettings.ApplyDisplay();
        Show();
    }

    public void ToggleShowFps()
    {
        DesktopSettings.ShowFrameRate = !DesktopSettings.ShowFrameRate;
        DesktopWatch.Ensure();
        Show();
    }

    public void ToggleRoute()
    {
        DesktopSettings.ShowRoute = !DesktopSettings.ShowRoute;
        Show();
    }

    protected override void OnEnabled()
    {
        if (!handlersAttached)
        {
            Attach(btnScreenMode, nameof(btnScreenMode), ToggleScreenMode);
            Attach(btnVSync, nameof(btnVSync), ToggleVSync);
            Attach(btnFrameCapL, nameof(btnFrameCapL), () => StepFrameCap(-1));
            Attach(btnFrameCapR, nameof(btnFrameCapR), () => StepFrameCap(1));
            Attach(btnScaleL, nameof(btnScaleL), () => StepScale(-1));
            Attach(btnScaleR, nameof(btnScaleR), () => StepScale(1));
            Attach(btnShowFps, nameof(btnShowFps), ToggleShowFps);
            Attach(btnRoute, nameof(btnRoute), ToggleRoute);
            handlersAttached = true;
        }

        Show();
    }

    /// <summary>The window's own keys switch the screen too; the page follows.</summary>
    protected override void OnFrame()
    {
        if (SceneObject.Runtime.Display.Fullscreen != shownFullscreen)
        {
            Show();
        }
    }

    private void Show()
    {
        shownFullscreen = SceneObject.Runtime.Display.Fullscreen;
        Required(screenModeText, nameof(screenModeText)).Text = GameLocalization.GetCL(shownFullscreen ? TextIds.FullScreen : TextIds.Windowed);
        Required(vSyncText, nameof(vSyncText)).Text = OnOff(DesktopSettings.VSync);
        var cap = DesktopSettings.FrameCap;
        Required(frameCapText, nameof(frameCapText)).Text = cap == 0 ? GameLocalization.GetCL(TextIds.Unlimited) : Frames.Of(cap);
        Required(scaleText, nameof(scaleText)).Text = Percent.Of(DesktopSettings.InterfaceScale);
        Required(showFpsText, nameof(showFpsText)).Text = OnOff(DesktopSettings.ShowFrameRate);
        Required(routeText, nameof(routeText)).Text = OnOff(DesktopSettings.ShowRoute);
    }

    internal static string OnOff(bool on) => GameLocalization.GetCL(on ? TextIds.On : TextIds.Off);

    private void Attach(UiButton? button, string field, Action step) =>
        Required(button, field).AddClick(() =>
        {
            ClickSound.Click();
            step();
        });

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"DisplayPage on '{Name}': {field} is not set.");
}
