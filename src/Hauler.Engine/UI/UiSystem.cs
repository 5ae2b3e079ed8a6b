using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface of a runtime. In frame phase 1 it lays out the canvases and routes the pointer and the
/// dialog keys from <see cref="Input"/>; in frame phase 7 it lays them out again and fills
/// <see cref="DrawList"/>. Reach it with <c>Runtime.GetSystem&lt;UiSystem&gt;()</c>.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> ordered = [];
    private readonly UiTree tree = new();
    private readonly PointerRouter router = new();
    private readonly DialogNavigator navigator = new();
    private float interfaceScale = 1f;

    /// <summary>The smallest interface scale.</summary>
    public const float MinInterfaceScale = 0.75f;

    /// <summary>The largest interface scale.</summary>
    public const float MaxInterfaceScale = 1.5f;

    /// <summary>Runs after the device systems (which poll first in phase 1) and before the render backends.</summary>
    public override int Order => 100;

    /// <summary>The devices as the interface sees them; without input nothing is routed.</summary>
    public IUiInput? Input { get; set; }

    /// <summary>The drawable size in pixels; the window backend sets it (1280 × 720 until then).</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.ReferenceResolution;

    /// <summary>The player's interface scale, 0.75..1.5 (default 1): every canvas grows or shrinks by it.</summary>
    public float InterfaceScale
    {
        get => interfaceScale;
        set => interfaceScale = Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale);
    }

    /// <summary>Pixels per interface unit: the screen's height over 720, times the interface scale.</summary>
    public float Scale => UiLayout.Scale(ScreenSize, InterfaceScale);

    /// <summary>The font of labels that name none; the render backend replaces the fixed-advance stand-in.</summary>
    public UiFont DefaultFont { get; set; } = new(0, new FixedAdvanceMetrics());

    /// <summary>This frame's drawing as overlay commands, in order, filled in phase 7.</summary>
    public OverlayDrawList DrawList { get; } = new();

    /// <summary>Pixels the pointer must travel while held before a drag starts.</summary>
    public float DragThreshold
    {
        get => router.DragThreshold;
        set => router.DragThreshold = value;
    }

    /// <summary>True when the pointer was over an element that takes it, at the last routing.</summary>
    public bool PointerOverInterface => router.OverInterface;

    /// <summary>The topmost open dialog at the last layout, or null.</summary>
    public UiDialog? TopDialog => tree.TopDialog;

    /// <summary>The control focused by keyboard or gamepad navigation, or null.</summary>
    public UiSelectable? Focused => navigator.Focused;

    /// <summary>Focuses a control of the topmost dialog (null clears the focus).</summary>
    public void Focus(UiSelectable? selectable) => navigator.Focused = selectable;

    /// <summary>The object whose element would take the pointer at a screen point now, or null.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        Layout();
        var index = tree.HitTest(screenPoint);
        return index >= 0 ? tree[index].Object : null;
    }

    internal UiFont FontOf(UiLabel label) => label.Font ?? DefaultFont;

    internal UiSelectableState StateOf(UiSelectable selectable)
    {
        var sceneObject = selectable.SceneObject;
        if (!selectable.Interactable)
        {
            return UiSelectableState.Disabled;
        }

        if (router.Held && router.PressObject == sceneObject && router.HoverObject == sceneObject)
        {
            return UiSelectableState.Pressed;
        }

        if (router.HoverObject == sceneObject)
        {
            return UiSelectableState.Hovered;
        }

        return navigator.Focused == selectable ? UiSelectableState.Focused : UiSelectableState.Normal;
    }

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <inheritdoc />
    protected internal override void OnInput()
    {
        FollowRenderedScreen();

        // A click may hand the input to someone else (a key capture); this frame still ends with the one it began with.
        if (Input is not { } input)
        {
            return;
        }

        Layout();
        router.Route(tree, input);
        navigator.Handle(tree, input);
    }

    /// <inheritdoc />
    protected internal override void OnRender()
    {
        FollowRenderedScreen();
        Layout();
        UiPainter.Paint(tree, this, DrawList);
    }

    /// <inheritdoc />
    protected internal override void OnSceneUnloading()
    {
        router.Reset();
        navigator.Focused = null;
    }

    private void Layout()
    {
        OrderCanvases();
        tree.Build(ordered, ScreenSize, InterfaceScale);
    }

    /// <summary>The outermost canvases in drawing order: by sort order, then by place in the scene.</summary>
    private void OrderCanvases()
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (!InsideAnotherCanvas(canvas))
            {
                ordered.Add(canvas);
            }
        }

        for (var i = 1; i < ordered.Count; i++)
        {
            var canvas = ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], canvas))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : HierarchyOrder.Compare(a.SceneObject, b.SceneObject) > 0;

    private static bool InsideAnotherCanvas(Canvas canvas)
    {
        for (var parent = canvas.SceneObject.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>In a window the interface covers what the renderer draws; tests without a renderer set the size.</summary>
    private void FollowRenderedScreen()
    {
        if (Runtime.FindSystem<RenderSystem>() is { } render && render.ScreenSize.X > 0f && render.ScreenSize.Y > 0f)
        {
            ScreenSize = render.ScreenSize;
        }
    }
}
