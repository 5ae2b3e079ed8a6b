using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// Text in the element's rectangle: broken at line breaks ("\n"), wrapped at the rectangle's width when
/// wrapping is on, each line aligned across the rectangle and the block of lines aligned in its height.
/// Text that does not fit runs over the edges. By default a label does not take the pointer.
/// </summary>
public sealed class UiLabel : Component
{
    private readonly List<UiTextLine> lines = [];
    private string text = "";
    private string laidText = "";
    private float laidWidth = float.NaN;
    private float laidSize = float.NaN;
    private bool laidWrap;
    private IFontMetrics? laidMetrics;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font size in interface units.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>The font, or null for the interface's default font.</summary>
    public UiFont? Font { get; set; }

    /// <summary>Text colour (red, green, blue, alpha, each 0 to 1).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where each line sits across the rectangle.</summary>
    public UiHorizontalAlignment HorizontalAlignment { get; set; }

    /// <summary>Where the block of lines sits in the rectangle's height.</summary>
    public UiVerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Breaks lines that would cross the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The outline or shadow behind the text.</summary>
    public UiTextEffect Effect { get; set; }

    /// <summary>Colour of the outline or shadow.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow, or thickness of the outline on each axis, in interface units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Whether the label takes the pointer.</summary>
    public bool ReceivesPointer { get; set; }

    /// <summary>The lines the label shows now, laid out in its current rectangle.</summary>
    public IReadOnlyList<UiTextLine> Lines
    {
        get
        {
            var ui = SceneObject.Runtime.GetSystem<UiSystem>();
            var width = UiLayout.TryPlace(SceneObject, ui, out var placement) ? placement.Size.X : 0f;
            return Lay(width, ui.FontOf(this).Metrics);
        }
    }

    /// <summary>The text of one of the lines shown.</summary>
    public string LineText(int index)
    {
        var line = Lines[index];
        return Text.Substring(line.Start, line.Length);
    }

    /// <summary>Lays the text out for a width; the result is kept until the text, size, width or font change.</summary>
    internal List<UiTextLine> Lay(float width, IFontMetrics metrics)
    {
        if (!ReferenceEquals(laidText, Text) || laidWidth != width || laidSize != FontSize || laidWrap != Wrap || laidMetrics != metrics)
        {
            TextLayout.Lay(Text, Wrap, width, metrics, FontSize, lines);
            laidText = Text;
            laidWidth = width;
            laidSize = FontSize;
            laidWrap = Wrap;
            laidMetrics = metrics;
        }

        return lines;
    }
}
