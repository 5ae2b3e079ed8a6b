/*
 * Lets the player change display and driving-view settings with buttons, keeping no copy of the
 * settings in the page itself. A button's handler writes one value to DesktopSettings, applies it
 * where that is needed at once, and then calls Show, which rewrites the captions from what the
 * settings now hold. The handlers are attached the first time the page is enabled, and the
 * captions are refreshed on that and every later enabling. Between clicks OnFrame watches only the
 * screen mode, which can change without the page. The button and label fields must be set before
 * the first enabling, or it throws.
 */
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The display page: full screen or windowed, vsync, the frame cap, the interface scale, the render scale and the
/// frame-rate corner; the chase and cabin fields of view, the speed unit, the colour palette, pausing in the
/// background and the route on the maps. Each change is stored and applies at once (the views, the unit and the palette from the next drive).
/// </summary>
public sealed class DisplayPage : Component
{
    /// <summary>
    /// Writes both the interface scale and the render scale, though its upper bound is the
    /// interface scale's maximum; weigh that before changing either range.
    /// </summary>
    private static readonly NumberTexts Percent = new(0, DesktopSettings.MaxInterfaceScale, "%");
    /// <summary>
    /// A cap of 0 is not written through this: Show gives it the word for unlimited instead.
    /// </summary>
    private static readonly NumberTexts Frames = new(0, 240, string.Empty);
    /// <summary>
    /// Runs from the chase view's minimum to the cabin view's maximum, because both fields of view
    /// are written through it.
    /// </summary>
    private static readonly NumberTexts Degrees = new(DesktopSettings.MinChaseFieldOfView, DesktopSettings.MaxCabinFieldOfView, "°");

    public UiButton? btnScreenMode;
    public UiButton? btnVSync;
    public UiButton? btnFrameCapL;
    public UiButton? btnFrameCapR;
    public UiButton? btnScaleL;
    public UiButton? btnScaleR;
    public UiButton? btnRenderScaleL;
    public UiButton? btnRenderScaleR;
    public UiButton? btnShowFps;
    public UiButton? btnChaseFovL;
    public UiButton? btnChaseFovR;
    public UiButton? btnCabinFovL;
    public UiButton? btnCabinFovR;
    public UiButton? btnSpeedUnit;
    public UiButton? btnPalette;
    public UiButton? btnPauseUnfocused;
    public UiLabel? screenModeText;
    public UiLabel? vSyncText;
    public UiLabel? frameCapText;
    public UiLabel? scaleText;
    public UiLabel? renderScaleText;
    public UiLabel? showFpsText;
    public UiLabel? chaseFovText;
    public UiLabel? cabinFovText;
    public UiLabel? speedUnitText;
    public UiLabel? paletteText;
    public UiLabel? pauseUnfocusedText;
    public UiButton? btnRoute;
    public UiLabel? routeText;

    /// <summary>
    /// AddClick adds a handler, so attaching again on a later enabling would make one click step
    /// twice.
    /// </summary>
    private bool handlersAttached;
    /// <summary>
    /// The screen mode the caption was last written for; OnFrame compares the display against it.
    /// </summary>
    private bool shownFullscreen;

    public void ToggleScreenMode()
    {
        var display = SceneObject.Runtime.Display;
        // Flips what the display shows now, not the stored setting, which may lag behind a switch
        // made with the window's own keys.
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
        // Stays 0 when the current cap is not in the list, so stepping then starts from the first
        // entry.
        var index = 0;
        for (var i = 0; i < caps.Count; i++)
        {
            index = caps[i] == DesktopSettings.FrameCap ? i : index;
        }

        // Adding the count keeps the dividend from going negative on a step back: with 4 caps,
        // index 0 and step -1 give (0 - 1 + 4) % 4 = 3, and index 3 with step 1 gives 8 % 4 = 0.
        DesktopSettings.FrameCap = caps[(index + step + caps.Count) % caps.Count];
        DesktopSettings.ApplyDisplay();
        Show();
    }

    public void StepScale(int step)
    {
        // No limit is checked here; the caption is read back from the setting, so it shows the
        // value actually held.
        DesktopSettings.InterfaceScale += step * DesktopSettings.InterfaceScaleStep;
        DesktopSettings.ApplyDisplay();
        Show();
    }

    public void StepRenderScale(int step)
    {
        DesktopSettings.RenderScale += step * DesktopSettings.RenderScaleStep;
        DesktopSettings.ApplyDisplay();
        Show();
    }

    /// <summary>
    /// Only stores the angle, with no ApplyDisplay call, since the view takes it up from the next
    /// drive.
    /// </summary>
    public void StepChaseFieldOfView(int step)
    {
        DesktopSettings.ChaseFieldOfView += step * DesktopSettings.FieldOfViewStep;
        Show();
    }

    public void StepCabinFieldOfView(int step)
    {
        DesktopSettings.CabinFieldOfView += step * DesktopSettings.FieldOfViewStep;
        Show();
    }

    public void ToggleSpeedUnit()
    {
        DesktopSettings.SpeedUnit = DesktopSettings.SpeedUnit == SpeedUnit.Metric ? SpeedUnit.Imperial : SpeedUnit.Metric;
        Show();
    }

    /// <summary>The next palette, wrapping round to the standard one.</summary>
    public void StepPalette()
    {
        // The palette's number doubles as its index in PaletteNames, here and in Show, so the enum
        // must count up from 0 with one name for each value in the same order. With 4 names, 3
        // goes to (3 + 1) % 4 = 0.
        DesktopSettings.Palette = (PaletteKind)(((int)DesktopSettings.Palette + 1) % TextIds.PaletteNames.Count);
        Show();
    }

    public void ToggleShowFps()
    {
        DesktopSettings.ShowFrameRate = !DesktopSettings.ShowFrameRate;
        // Called whether the switch went on or off, after the new value is stored.
        DesktopWatch.Ensure();
        Show();
    }

    public void ToggleRoute()
    {
        // Nothing is pushed to the maps from here; they have to read the setting.
        DesktopSettings.ShowRoute = !DesktopSettings.ShowRoute;
        Show();
    }

    public void TogglePauseUnfocused()
    {
        DesktopSettings.PauseUnfocused = !DesktopSettings.PauseUnfocused;
        DesktopWatch.Ensure();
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
            Attach(btnRenderScaleL, nameof(btnRenderScaleL), () => StepRenderScale(-1));
            Attach(btnRenderScaleR, nameof(btnRenderScaleR), () => StepRenderScale(1));
            Attach(btnShowFps, nameof(btnShowFps), ToggleShowFps);
            Attach(btnChaseFovL, nameof(btnChaseFovL), () => StepChaseFieldOfView(-1));
            Attach(btnChaseFovR, nameof(btnChaseFovR), () => StepChaseFieldOfView(1));
            Attach(btnCabinFovL, nameof(btnCabinFovL), () => StepCabinFieldOfView(-1));
            Attach(btnCabinFovR, nameof(btnCabinFovR), () => StepCabinFieldOfView(1));
            Attach(btnSpeedUnit, nameof(btnSpeedUnit), ToggleSpeedUnit);
            Attach(btnPalette, nameof(btnPalette), StepPalette);
            Attach(btnPauseUnfocused, nameof(btnPauseUnfocused), TogglePauseUnfocused);
            Attach(btnRoute, nameof(btnRoute), ToggleRoute);
            handlersAttached = true;
        }

        // Outside the check, so that settings changed while the page was hidden are shown when it
        // returns.
        Show();
    }

    /// <summary>The window's own keys switch the screen too; the page follows.</summary>
    protected override void OnFrame()
    {
        // Show records the new mode, so a switch costs one rewrite rather than one every frame.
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
        Required(renderScaleText, nameof(renderScaleText)).Text = Percent.Of(DesktopSettings.RenderScale);
        Required(showFpsText, nameof(showFpsText)).Text = OnOff(DesktopSettings.ShowFrameRate);
        Required(chaseFovText, nameof(chaseFovText)).Text = Degrees.Of(DesktopSettings.ChaseFieldOfView);
        Required(cabinFovText, nameof(cabinFovText)).Text = Degrees.Of(DesktopSettings.CabinFieldOfView);
        Required(speedUnitText, nameof(speedUnitText)).Text = GameLocalization.GetCL(SpeedTexts.UnitName(DesktopSettings.SpeedUnit));
        Required(paletteText, nameof(paletteText)).Text = GameLocalization.GetCL(TextIds.PaletteNames[(int)DesktopSettings.Palette]);
        Required(pauseUnfocusedText, nameof(pauseUnfocusedText)).Text = OnOff(DesktopSettings.PauseUnfocused);
        Required(routeText, nameof(routeText)).Text = OnOff(DesktopSettings.ShowRoute);
    }

    internal static string OnOff(bool on) => GameLocalization.GetCL(on ? TextIds.On : TextIds.Off);

    /// <summary>
    /// The button is checked while attaching, so a missing one fails when the page is enabled, not
    /// at a click; ClickSound.OnClick would skip it silently.
    /// </summary>
    private void Attach(UiButton? button, string field, Action step) =>
        Required(button, field).AddClick(() =>
        {
            ClickSound.Click();
            step();
        });

    /// <summary>
    /// Returns the value as non-null, or throws naming the object and the field, so a page wired up
    /// incompletely shows which reference is absent.
    /// </summary>
    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"DisplayPage on '{Name}': {field} is not set.");
}
