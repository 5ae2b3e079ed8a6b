using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// Turns the walked elements into draw commands: per element its image, then its label's lines. The image of
/// the control the keys or the pad focus grows a little and gets a bright outline.
/// </summary>
internal static class UiPainter
{
    /// <summary>How much the focused control's image grows.</summary>
    public const float FocusGrow = 1.06f;

    /// <summary>The focus outline's width in reference pixels.</summary>
    public const float FocusOutline = 3f;

    /// <summary>The focus outline's colour: a warm white that stands out on dark and bright buttons alike.</summary>
    public static readonly Vector4 FocusColor = new(1f, 0.85f, 0.3f, 1f);

    public static void Paint(UiTree tree, UiSystem ui, UiDrawList list)
    {
        list.Clear();
        foreach (var selectable in tree.Selectables)
        {
            selectable.ApplyTint(ui.StateOf(selectable));
        }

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

    private static void PaintImage(in UiNode node, UiImage image, UiDrawList list, bool focused)
    {
        var color = image.Color * image.StateTint;
        color.W *= node.Alpha;
        if (color.W <= 0f)
        {
            return;
        }

        var placement = node.Placement;
        var sprite = image.Sprite;
        var source = sprite?.Source ?? default;
        var min = placement.Min;
        var size = placement.Size;
        var scale = placement.ScreenScale;
        var command = new UiDrawCommand
        {
            Kind = sprite is null ? UiDrawKind.Rect : UiDrawKind.Image,
            Rect = placement.UnrotatedScreenRect,
            Pivot = placement.ScreenPivot,
            Rotation = placement.ScreenRotation,
            Color = color,
            CornerRadius = sprite is null ? image.CornerRadius * MathF.Min(scale.X, scale.Y) : 0f,
            Texture = sprite?.Texture ?? 0,
            Source = source,
        };
        var grow = 1f;
        if (focused)
        {
            grow = FocusGrow;
            var outline = FocusOutline * MathF.Min(scale.X, scale.Y);
            list.Add(command with
            {
                Kind = UiDrawKind.Rect,
                Rect = Grow(command.Rect, grow, outline),
                Color = FocusColor with { W = FocusColor.W * node.Alpha },
                CornerRadius = command.CornerRadius + outline,
                Texture = 0,
            });
        }

        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case UiFillMethod.Horizontal when amount > 0f:
                var width = size.X * amount;
                var sourceWidth = source.Width * amount;
                AddGrown(list, grow, command with
                {
                    Rect = placement.ToUnrotated(new Vector2(image.FillReversed ? min.X + size.X - width : min.X, min.Y), new Vector2(width, size.Y)),
                    Source = source with { X = image.FillReversed ? source.Right - sourceWidth : source.X, Width = sourceWidth },
                });
                break;
            case UiFillMethod.Vertical when amount > 0f:
                var height = size.Y * amount;
                var sourceHeight = source.Height * amount;
                AddGrown(list, grow, command with
                {
                    Rect = placement.ToUnrotated(new Vector2(min.X, image.FillReversed ? min.Y : min.Y + size.Y - height), new Vector2(size.X, height)),
                    Source = source with { Y = image.FillReversed ? source.Y : source.Bottom - sourceHeight, Height = sourceHeight },
                });
                break;
            case UiFillMethod.Radial when amount > 0f:
                AddGrown(list, grow, command with { Kind = UiDrawKind.Radial, CornerRadius = 0f, FillAmount = amount, FillClockwise = !image.FillReversed });
                break;
            case UiFillMethod.None when sprite is not null && image.Sliced && sprite.Border != Vector4.Zero:
                AddGrown(list, grow, command with
                {
                    Kind = UiDrawKind.SlicedImage,
                    SourceBorder = sprite.Border,
                    DestinationBorder = FitBorder(sprite.Border * new Vector4(scale.X, scale.Y, scale.X, scale.Y), command.Rect),
                });
                break;
            case UiFillMethod.None:
                AddGrown(list, grow, command);
                break;
            default:
                break;
        }
    }

    private static void AddGrown(UiDrawList list, float grow, in UiDrawCommand command) =>
        list.Add(grow == 1f ? command : command with { Rect = Grow(command.Rect, grow, 0f), DestinationBorder = command.DestinationBorder * grow });

    private static PixelRect Grow(PixelRect rect, float factor, float margin)
    {
        var width = (rect.Width * factor) + (2f * margin);
        var height = (rect.Height * factor) + (2f * margin);
        var center = rect.Center;
        return new PixelRect(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);
    }

    /// <summary>Borders that would overlap in a small rectangle shrink in proportion until they meet.</summary>
    private static Vector4 FitBorder(Vector4 border, PixelRect rect)
    {
        var across = border.X + border.Z;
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

    private static void PaintLabel(in UiNode node, UiLabel label, UiFont font, UiDrawList list)
    {
        var color = label.Color;
        color.W *= node.Alpha;
        if (color.W <= 0f || label.Text.Length == 0)
        {
            return;
        }

        var placement = node.Placement;
        var min = placement.Min;
        var size = placement.Size;
        var lines = label.Lay(size.X, font.Metrics);
        var lineHeight = font.Metrics.LineHeight(label.FontSize);
        var blockHeight = lines.Count * lineHeight;
        var top = label.VerticalAlignment switch
        {
            UiVerticalAlignment.Middle => min.Y + ((size.Y - blockHeight) * 0.5f),
            UiVerticalAlignment.Bottom => min.Y + size.Y - blockHeight,
            _ => min.Y,
        };

        var scale = placement.ScreenScale;
        var effectColor = label.EffectColor;
        effectColor.W *= node.Alpha;
        var template = new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Pivot = placement.ScreenPivot,
            Rotation = placement.ScreenRotation,
            Color = color,
            Text = label.Text,
            Font = font.Handle,
            FontSize = label.FontSize * scale.Y,
            Effect = label.Effect,
            EffectColor = effectColor,
            EffectOffset = label.EffectDistance * scale,
        };

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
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

            list.Add(template with
            {
                Rect = placement.ToUnrotated(new Vector2(left, top + (i * lineHeight)), new Vector2(line.Width, lineHeight)),
                TextStart = line.Start,
                TextLength = line.Length,
            });
        }
    }
}
