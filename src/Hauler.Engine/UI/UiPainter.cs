/*
 * Rebuilds the overlay command list from scratch on each call to Paint, the only entry point.
 * Control states are turned into tints first, then the tree is walked once in drawing order, and
 * list order alone decides what covers what. Sizes and offsets are worked out in interface units
 * in the element's own space, and UiPlacement converts them to pixel rectangles that are not yet
 * turned. The turn travels separately in each command as Pivot and Rotation, so growing, filling
 * and shifting here are plain axis-aligned arithmetic.
 */
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// Turns the walked elements into overlay commands: per element its image, then its label's lines, each line
/// after its outline or shadow passes. The image of the control the keys or the pad focus grows a little and
/// gets a bright outline.
/// </summary>
internal static class UiPainter
{
    /// <summary>How much the focused control's image grows.</summary>
    public const float FocusGrow = 1.06f;

    /// <summary>The focus outline's width in reference pixels.</summary>
    public const float FocusOutline = 3f;

    /// <summary>The focus outline's colour: white, which stands out on dark and bright (orange) buttons alike.</summary>
    public static readonly Color FocusColor = new(1f, 1f, 0.97f, 1f);

    /// <summary>The thin dark edge round the focus outline, so that it also reads on a bright background.</summary>
    public static readonly Color FocusEdgeColor = new(0.05f, 0.06f, 0.08f, 0.9f);

    /// <summary>
    /// Four sides and four diagonals, not normalised: PaintEffect multiplies them by the thickness,
    /// so a diagonal copy moves by the full thickness on both axes.
    /// </summary>
    private static readonly Vector2[] OutlineDirections = [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f), new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    public static void Paint(UiTree tree, UiSystem ui, OverlayDrawList list)
    {
        list.Clear();
        // Must run before the walk, because PaintImage multiplies each image's colour by its
        // StateTint.
        foreach (var selectable in tree.Selectables)
        {
            selectable.ApplyTint(ui.StateOf(selectable));
        }

        // The highlight needs a focused control that is interactable and whose state is exactly
        // Focused; in any other state it is left out. A null here matches no image in the walk
        // below.
        var focusedImage = ui.Focused is { Interactable: true } focused && ui.StateOf(focused) == UiSelectableState.Focused
            ? focused.TargetImage
            : null;

        for (var i = 0; i < tree.Count; i++)
        {
            ref readonly var node = ref tree[i];
            if (node.Image is { } image)
            {
                PaintImage(node, image, list, ReferenceEquals(image, focusedImage));
            }

            if (node.Label is { } label)
            {
                PaintLabel(node, label, ui.FontOf(label), list);
            }
        }
    }

    private static void PaintImage(in UiNode node, UiImage image, OverlayDrawList list, bool focused)
    {
        // The element's alpha scales only the alpha channel. An image that ends up fully
        // transparent adds no command at all, not even the focus rings, though it may still take
        // the pointer.
        var tint = image.Color * image.StateTint;
        var color = tint.WithAlpha(tint.A * node.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var placement = node.Placement;
        var sprite = image.Sprite;
        var source = sprite?.Source ?? default;
        var min = placement.Min;
        var size = placement.Size;
        var scale = placement.ScreenScale;
        // Base command for the whole rectangle; the cases below copy it and change only what
        // differs. The corner radius uses the smaller axis scale, so that uneven scaling does not
        // enlarge it, and is zero for pictures.
        var command = new OverlayCommand
        {
            Kind = sprite is null ? OverlayCommandKind.FillRect : OverlayCommandKind.Texture,
            Rect = placement.UnrotatedScreenRect,
            Pivot = placement.ScreenPivot,
            Rotation = placement.ScreenRotation,
            Color = color,
            CornerRadius = sprite is null ? MathF.Max(0f, image.CornerRadius * MathF.Min(scale.X, scale.Y)) : 0f,
            Texture = new TextureHandle(sprite?.Texture ?? 0),
            Source = source,
        };
        var grow = 1f;
        if (focused)
        {
            grow = FocusGrow;
            var outline = FocusOutline * MathF.Min(scale.X, scale.Y);
            // Both rings are filled rectangles, so the order matters: dark edge, bright ring, then
            // the image on top. At scale 1 a 100 by 40 image grows to 106 by 42.4; the edge adds
            // 4.8 on each side (115.6 by 52) and the bright ring 3 (112 by 48.4), leaving 1.8 of
            // dark showing. They surround the whole rectangle even when the image is partly
            // filled.
            AddRing(list, command, grow, outline * 1.6f, FocusEdgeColor.WithAlpha(FocusEdgeColor.A * node.Alpha));
            AddRing(list, command, grow, outline, FocusColor.WithAlpha(FocusColor.A * node.Alpha));
        }

        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            // Rectangle and source are cut by the same fraction, so the picture is uncovered
            // rather than squeezed. With width 200, a centred pivot and amount 0.25, the bar is 50
            // wide and starts at -100, or at 50 when reversed.
            case UiFillMethod.Horizontal when amount > 0f:
                var width = size.X * amount;
                var sourceWidth = source.Width * amount;
                AddGrown(list, grow, command with
                {
                    Rect = placement.ToUnrotated(new Vector2(image.FillReversed ? min.X + size.X - width : min.X, min.Y), new Vector2(width, size.Y)),
                    Source = source with { X = image.FillReversed ? source.Right - sourceWidth : source.X, Width = sourceWidth },
                });
                break;
            // Y runs down, so growing from the bottom means moving the top edge: with height 100,
            // a centred pivot and amount 0.3, the bar runs from 20 to 50.
            case UiFillMethod.Vertical when amount > 0f:
                var height = size.Y * amount;
                var sourceHeight = source.Height * amount;
                AddGrown(list, grow, command with
                {
                    Rect = placement.ToUnrotated(new Vector2(min.X, image.FillReversed ? min.Y : min.Y + size.Y - height), new Vector2(size.X, height)),
                    Source = source with { Y = image.FillReversed ? source.Y : source.Bottom - sourceHeight, Height = sourceHeight },
                });
                break;
            // Keeps the full rectangle and source; the amount and direction go along in the
            // command.
            case UiFillMethod.Radial when amount > 0f:
                AddGrown(list, grow, command with { Kind = OverlayCommandKind.Radial, CornerRadius = 0f, FillAmount = amount, FillClockwise = !image.FillReversed });
                break;
            // One texel counts as one interface unit, so the border times the scale gives pixels.
            // A sliced image without a sprite or with a zero border falls to the plain case below.
            case UiFillMethod.None when sprite is not null && image.Sliced && sprite.Border != Vector4.Zero:
                AddGrown(list, grow, command with
                {
                    Kind = OverlayCommandKind.SlicedTexture,
                    SourceBorder = sprite.Border,
                    DestinationBorder = FitBorder(sprite.Border * new Vector4(scale.X, scale.Y, scale.X, scale.Y), command.Rect),
                });
                break;
            case UiFillMethod.None:
                AddGrown(list, grow, command);
                break;
            // Reached by a fill method whose amount is zero: nothing of the image is drawn.
            default:
                break;
        }
    }

    private static void AddRing(OverlayDrawList list, in OverlayCommand image, float grow, float width, Color color) =>
        list.Add(image with
        {
            Kind = OverlayCommandKind.FillRect,
            Rect = Grow(image.Rect, grow, width),
            Color = color,
            CornerRadius = image.CornerRadius + width,
            Texture = default,
        });

    /// <summary>
    /// The destination border grows by the same factor as the rectangle, so a border fitted
    /// beforehand still fits.
    /// </summary>
    private static void AddGrown(OverlayDrawList list, float grow, in OverlayCommand command) =>
        list.Add(grow == 1f ? command : command with { Rect = Grow(command.Rect, grow, 0f), DestinationBorder = command.DestinationBorder * grow });

    /// <summary>
    /// Keeps the centre in place; the margin is added on each side after the factor is applied.
    /// </summary>
    private static ScreenRect Grow(ScreenRect rect, float factor, float margin)
    {
        var width = (rect.Width * factor) + (2f * margin);
        var height = (rect.Height * factor) + (2f * margin);
        var center = rect.Center;
        return new ScreenRect(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);
    }

    /// <summary>Borders that would overlap in a small rectangle shrink in proportion until they meet.</summary>
    private static Vector4 FitBorder(Vector4 border, ScreenRect rect)
    {
        var across = border.X + border.Z;
        // Each axis is fitted on its own: borders of 30 and 30 in a width of 40 shrink by 2/3 to
        // 20 and 20. The test against zero keeps the division from having a zero divisor.
        if (across > rect.Width && across > 0f)
        {
            var shrink = rect.Width / across;
            border.X *= shrink;
            border.Z *= shrink;
        }

        var down = border.Y + border.W;
        if (down > rect.Height && down > 0f)
        {
            var shrink = rect.Height / down;
            border.Y *= shrink;
            border.W *= shrink;
        }

        return border;
    }

    private static void PaintLabel(in UiNode node, UiLabel label, UiFont font, OverlayDrawList list)
    {
        var color = label.Color.WithAlpha(label.Color.A * node.Alpha);
        if (color.A <= 0f || label.Text.Length == 0)
        {
            return;
        }

        var placement = node.Placement;
        var min = placement.Min;
        var size = placement.Size;
        // Laid out in unscaled units, so a change of screen scale alone does not break lines
        // differently. The list belongs to the label and is refilled by a later layout, so it must
        // not be kept or changed here.
        var lines = label.Lay(size.X, font.Metrics);
        var lineHeight = font.Metrics.LineHeight(label.FontSize);
        var blockHeight = lines.Count * lineHeight;
        // A block taller than the rectangle gives a negative remainder: 60 in a height of 40
        // starts 10 above the top when centred, running over both edges equally.
        var top = label.VerticalAlignment switch
        {
            UiVerticalAlignment.Middle => min.Y + ((size.Y - blockHeight) * 0.5f),
            UiVerticalAlignment.Bottom => min.Y + size.Y - blockHeight,
            _ => min.Y,
        };

        var scale = placement.ScreenScale;
        var effectColor = label.EffectColor.WithAlpha(label.EffectColor.A * node.Alpha);
        var effectOffset = label.EffectDistance * scale;
        // All lines share the element's pivot and rotation, so a turned label turns as one block.
        // Each line refers to its part of the full text by start and length instead of copying a
        // substring.
        var template = new OverlayCommand
        {
            Kind = OverlayCommandKind.Text,
            Pivot = placement.ScreenPivot,
            Rotation = placement.ScreenRotation,
            Color = color,
            Text = label.Text,
            Font = new FontHandle(font.Handle),
            FontSize = label.FontSize * scale.Y,
        };

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // An empty line adds no command but still counts in the index, so its gap in height
            // remains.
            if (line.Length == 0)
            {
                continue;
            }

            var left = label.HorizontalAlignment switch
            {
                UiHorizontalAlignment.Center => min.X + ((size.X - line.Width) * 0.5f),
                UiHorizontalAlignment.Right => min.X + size.X - line.Width,
                _ => min.X,
            };

            var text = template with
            {
                Rect = placement.ToUnrotated(new Vector2(left, top + (i * lineHeight)), new Vector2(line.Width, lineHeight)),
                TextStart = line.Start,
                TextLength = line.Length,
            };
            // Added before the line itself so that the text covers its own effect.
            PaintEffect(text, label.Effect, effectColor, effectOffset, list);
            list.Add(text);
        }
    }

    /// <summary>A shadow is the line once more, moved by the offset; an outline is the line moved all round it.</summary>
    private static void PaintEffect(in OverlayCommand text, UiTextEffect effect, Color color, Vector2 offset, OverlayDrawList list)
    {
        switch (effect)
        {
            case UiTextEffect.Shadow:
                list.Add(text with { Rect = Moved(text.Rect, offset), Color = color });
                break;
            case UiTextEffect.Outline:
                // One thickness serves both axes, the larger of the two offsets without sign: (2,
                // -3) gives 3. An outlined line therefore costs nine commands, eight copies and
                // the text.
                var thickness = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
                foreach (var direction in OutlineDirections)
                {
                    list.Add(text with { Rect = Moved(text.Rect, direction * thickness), Color = color });
                }

                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Moves the rectangle before the turn is applied, so a shadow turns together with its element.
    /// </summary>
    private static ScreenRect Moved(ScreenRect rect, Vector2 offset) => rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
}
