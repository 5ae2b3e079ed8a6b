using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// The elements shown this frame, found by walking the canvases in drawing order: each placed on the screen,
/// with its opacity and whether the pointer can reach it. Inactive objects and fully transparent groups are
/// left out with everything below them.
/// </summary>
internal sealed class UiTree
{
    private UiNode[] nodes = new UiNode[128];

    public int Count { get; private set; }

    /// <summary>Grows by one with every walk, so controls can tell whether the last walk reached them.</summary>
    public int Serial { get; private set; }

    /// <summary>Every control reached, in drawing order.</summary>
    public List<UiSelectable> Selectables { get; } = [];

    /// <summary>The topmost dialog the pointer can reach, or null.</summary>
    public UiDialog? TopDialog { get; private set; }

    private int TopDialogNode { get; set; } = -1;

    public ref UiNode this[int index] => ref nodes[index];

    public void Build(List<Canvas> orderedCanvases, Vector2 screenSize, float interfaceScale)
    {
        Serial++;
        Count = 0;
        Selectables.Clear();
        TopDialog = null;
        TopDialogNode = -1;
        if (screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return;
        }

        var root = UiLayout.Root(screenSize, interfaceScale);
        foreach (var canvas in orderedCanvases)
        {
            Visit(canvas.SceneObject, root, 1f, true, isRoot: true);
        }
    }

    /// <summary>The topmost node under the screen point that takes the pointer, or -1.</summary>
    public int HitTest(Vector2 screenPoint)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (nodes[i].IsTarget && nodes[i].Placement.Contains(screenPoint))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>True when the last walk reached the control inside the topmost dialog, interactable and reachable by the pointer.</summary>
    public bool InTopDialog(UiSelectable selectable) =>
        TopDialogNode >= 0 && IsReachable(selectable)
        && selectable.NodeIndex >= TopDialogNode && selectable.NodeIndex < nodes[TopDialogNode].SubtreeEnd;

    /// <summary>True when the last walk reached the control, interactable and reachable by the pointer.</summary>
    public bool IsReachable(UiSelectable selectable) => selectable.WalkSerial == Serial && selectable.Reachable;

    private void Visit(SceneObject sceneObject, in UiPlacement parent, float parentAlpha, bool parentReachable, bool isRoot)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var group = Running<AlphaGroup>(sceneObject);
        var alpha = parentAlpha * (group?.Alpha ?? 1f);
        if (alpha <= 0f)
        {
            return;
        }

        var rect = isRoot ? null : sceneObject.GetComponent<UiRect>();
        var placement = rect is null ? parent : UiLayout.Apply(rect, parent);
        var reachable = parentReachable && (group?.BlocksPointer ?? true);
        var image = Running<UiImage>(sceneObject);
        var label = Running<UiLabel>(sceneObject);
        var index = Add(sceneObject, placement, alpha);
        ref var node = ref nodes[index];
        node.Image = image;
        node.Label = label;
        node.IsTarget = reachable && ((image?.ReceivesPointer ?? false) || (label?.ReceivesPointer ?? false));

        var selectable = Running<UiSelectable>(sceneObject);
        if (selectable is not null)
        {
            (selectable as UiSlider)?.PlaceParts();
            selectable.WalkSerial = Serial;
            selectable.NodeIndex = index;
            selectable.Reachable = reachable && selectable.Interactable;
            selectable.ScreenCenter = placement.ScreenCenter;
            Selectables.Add(selectable);
        }

        if (reachable && Running<UiDialog>(sceneObject) is { } dialog)
        {
            TopDialog = dialog;
            TopDialogNode = index;
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject, placement, alpha, reachable, isRoot: false);
        }

        nodes[index].SubtreeEnd = Count;
    }

    private int Add(SceneObject sceneObject, in UiPlacement placement, float alpha)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
        }

        nodes[Count] = new UiNode { Object = sceneObject, Placement = placement, Alpha = alpha };
        return Count++;
    }

    private static T? Running<T>(SceneObject sceneObject) where T : Component =>
        sceneObject.GetComponent<T>() is { IsActiveAndEnabled: true } component ? component : null;
}
