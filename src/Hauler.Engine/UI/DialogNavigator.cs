using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// The keys of the topmost dialog: navigation focuses its controls (the main button first), left and right
/// move a focused slider, confirm clicks the focused button or else the main button, back clicks the back button.
/// A screen with no dialog open (a gallery, a heads-up display with buttons) navigates among all the controls
/// the pointer can reach, and confirm clicks the focused one.
/// </summary>
internal sealed class DialogNavigator
{
    // Controls a little apart in height still read as one row, left to right.
    private const float RowTolerance = 12f;

    private readonly List<Placed> readingOrder = [];

    public UiSelectable? Focused { get; set; }

    public void Handle(UiTree tree, IUiInput input)
    {
        var dialog = tree.TopDialog;
        if (Focused is not null && !InScope(tree, Focused))
        {
            Focused = null;
        }

        var direction = input.NavigatePressed;
        if (direction != NavigateDirection.None)
        {
            Navigate(tree, dialog, direction);
        }

        if (input.ConfirmPressed && Focused?.Submit() != true && dialog is not null)
        {
            ClickIfReachable(tree, dialog.MainButton);
        }

        if (input.BackPressed && dialog is not null)
        {
            ClickIfReachable(tree, dialog.BackButton);
        }
    }

    private static bool InScope(UiTree tree, UiSelectable selectable) =>
        tree.TopDialog is null ? tree.IsReachable(selectable) : tree.InTopDialog(selectable);

    private void Navigate(UiTree tree, UiDialog? dialog, NavigateDirection direction)
    {
        if (Focused is null)
        {
            Focused = dialog?.MainButton is { } main && InScope(tree, main) ? main : First(tree);
            return;
        }

        if (direction is NavigateDirection.Left or NavigateDirection.Right && Focused.Step(direction == NavigateDirection.Left ? -1 : 1))
        {
            return;
        }

        Focused = direction is NavigateDirection.Next or NavigateDirection.Previous
            ? Cycle(tree, Focused, direction == NavigateDirection.Next ? 1 : -1)
            : Nearest(tree, Focused, direction) ?? Focused;
    }

    /// <summary>The control one step on in reading order (rows top to bottom, each left to right), wrapping round.</summary>
    private UiSelectable Cycle(UiTree tree, UiSelectable from, int step)
    {
        readingOrder.Clear();
        foreach (var candidate in tree.Selectables)
        {
            if (candidate == from || InScope(tree, candidate))
            {
                readingOrder.Add(new Placed(candidate, 0));
            }
        }

        // A row starts at a control lower than the row's first by more than the tolerance.
        readingOrder.Sort(static (a, b) => a.Control.ScreenCenter.Y.CompareTo(b.Control.ScreenCenter.Y));
        var row = 0;
        var rowTop = readingOrder[0].Control.ScreenCenter.Y;
        for (var i = 0; i < readingOrder.Count; i++)
        {
            var y = readingOrder[i].Control.ScreenCenter.Y;
            if (y - rowTop > RowTolerance)
            {
                row++;
                rowTop = y;
            }

            readingOrder[i] = readingOrder[i] with { Row = row };
        }

        readingOrder.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Control.ScreenCenter.X.CompareTo(b.Control.ScreenCenter.X));
        var index = readingOrder.FindIndex(placed => placed.Control == from);
        var next = readingOrder[(index + step + readingOrder.Count) % readingOrder.Count].Control;
        readingOrder.Clear();
        return next;
    }

    private static UiSelectable? First(UiTree tree)
    {
        foreach (var selectable in tree.Selectables)
        {
            if (InScope(tree, selectable))
            {
                return selectable;
            }
        }

        return null;
    }

    /// <summary>The control that lies most nearly in the direction and closest, or null when none lies that way.</summary>
    private static UiSelectable? Nearest(UiTree tree, UiSelectable from, NavigateDirection direction)
    {
        var axis = direction switch
        {
            NavigateDirection.Left => -Vector2.UnitX,
            NavigateDirection.Right => Vector2.UnitX,
            NavigateDirection.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };

        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var candidate in tree.Selectables)
        {
            if (candidate == from || !InScope(tree, candidate))
            {
                continue;
            }

            var offset = candidate.ScreenCenter - from.ScreenCenter;
            var along = Vector2.Dot(offset, axis);
            if (along <= 0f)
            {
                continue;
            }

            // Cosine of the angle off the axis over the distance: straight ahead and near wins.
            var score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    private static void ClickIfReachable(UiTree tree, UiButton? button)
    {
        if (button is not null && tree.IsReachable(button))
        {
            button.Click();
        }
    }

    private readonly record struct Placed(UiSelectable Control, int Row);
}
