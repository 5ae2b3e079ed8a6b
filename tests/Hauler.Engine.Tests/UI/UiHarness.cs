/*
 * Lets a test build an interface scene and drive it frame by frame without a window. Build creates
 * the host, runs the test's callback as a scene and steps once; the static helpers are meant for
 * use inside that callback. The instance methods then change the scripted input and step the host,
 * so their effect can be read as soon as they return.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Testing;

namespace Hauler.Engine.Tests.UI;

/// <summary>A headless host with one interface scene, scripted input and helpers to build and operate widgets.</summary>
internal sealed class UiHarness
{
    private UiHarness(HeadlessHost host, UiSystem ui, ScriptedUiInput input)
    {
        Host = host;
        Ui = ui;
        Input = input;
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public ScriptedUiInput Input { get; }

    /// <summary>
    /// The screen size and input source are set before the scene loads, so the first step already
    /// uses them. The callback has run by the time this returns, which is why tests can use the
    /// variables it captured. The default 1280 × 720 makes one interface unit one pixel.
    /// </summary>
    public static UiHarness Build(Action build, float screenWidth = 1280f, float screenHeight = 720f)
    {
        var host = HeadlessHost.Create();
        var ui = host.Runtime.GetSystem<UiSystem>();
        ui.ScreenSize = new Vector2(screenWidth, screenHeight);
        var input = new ScriptedUiInput(host.Clock);
        ui.Input = input;
        host.Register("Interface", build).Load("Interface");
        host.Step();
        return new UiHarness(host, ui, input);
    }

    public static SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return canvas;
    }

    /// <summary>An element placed by its top-left corner from the parent's top-left corner, in interface units.</summary>
    public static UiRect Rect(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var sceneObject = new SceneObject(name, parent);
        return sceneObject.AddComponent<UiRect>(r =>
        {
            // With both anchors on the same point the parent's size adds nothing, so Size is the
            // element's real size.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(x, y);
            r.Size = new Vector2(width, height);
        });
    }

    public static UiImage Image(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var rect = Rect(parent, name, x, y, width, height);
        return rect.SceneObject.AddComponent<UiImage>();
    }

    public static UiButton Button(SceneObject parent, string name, float x, float y, float width = 100f, float height = 50f)
    {
        // The button shares its scene object with the image, so tests can reach the image through
        // GetComponent.
        var image = Image(parent, name, x, y, width, height);
        return image.SceneObject.AddComponent<UiButton>();
    }

    /// <summary>A full-screen panel with an alpha group.</summary>
    public static SceneObject Panel(SceneObject parent, string name)
    {
        var panel = new SceneObject(name, parent);
        panel.AddComponent<UiRect>(r => r.FillParent());
        panel.AddComponent<AlphaGroup>();
        return panel;
    }

    public void Press(Vector2 at)
    {
        // Position and button change in the same step, with no hover frame before the press.
        Input.PointerPosition = at;
        Input.PointerHeld = true;
        Host.Step();
    }

    public void MoveTo(Vector2 to)
    {
        // Leaves PointerHeld as it was: after Press this is a drag, otherwise a hover.
        Input.PointerPosition = to;
        Host.Step();
    }

    public void Release()
    {
        Input.PointerHeld = false;
        Host.Step();
    }

    public void Click(Vector2 at)
    {
        // Takes two steps, as press and release must fall in different frames to be seen as a
        // change.
        Press(at);
        Release();
    }

    public void Confirm()
    {
        Input.PressConfirm();
        Host.Step();
    }

    public void Back()
    {
        Input.PressBack();
        Host.Step();
    }

    public void Navigate(NavigateDirection direction)
    {
        Input.PressNavigate(direction);
        Host.Step();
    }
}
