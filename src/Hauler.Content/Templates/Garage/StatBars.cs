using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Content.Templates.Garage;

/// <summary>The stat panel: one bar per upgrade kind with its name, the top speed over its bar, and the swatch of the truck's paint.</summary>
public static class StatBars
{
    /// <summary>Bar values run from 0 to 1: base values up to 0.65 plus up to 0.3 of upgrades.</summary>
    private const float BarWidth = 250f;

    private static readonly int[] Names = [TextIds.StatTopSpeed, TextIds.StatEnginePower, TextIds.StatHandling, TextIds.StatArmor, TextIds.StatFuelEconomy];

    /// <summary>Builds the panel; returns the bars' fill images by upgrade kind, which the upgrade shop highlights.</summary>
    public static IReadOnlyList<UiImage> Build(SceneObject canvas)
    {
        var panel = Widgets.Panel(canvas, "panelStats", new Vector2(290f, 360f), new Vector2(0f, 0.5f), new Vector2(20f, -10f));
        var sliders = new UiSlider[Names.Length];
        var fills = new List<UiImage>();
        for (var kind = 0; kind < Names.Length; kind++)
        {
            var y = 20f + (kind * 58f);
            Widgets.Label(panel, "stat" + kind, Names[kind], Vector2.Zero, new Vector2(20f, y), new Vector2(250f, 24f), 18f, UiHorizontalAlignment.Left);
            sliders[kind] = Bar(panel, "uPB" + (kind + 1), new Vector2(20f, y + 28f), out var fill);
            fills.Add(fill);
        }

        var topSpeed = Widgets.Label(panel, "statTopSpeedValue", -1, Vector2.Zero, new Vector2(20f, 20f), new Vector2(250f, 24f), 18f, UiHorizontalAlignment.Right);
        topSpeed.Color = Widgets.AccentColor;

        var swatchY = 20f + (Names.Length * 58f);
        Widgets.Label(panel, "statPaint", TextIds.PaintPage, Vector2.Zero, new Vector2(20f, swatchY), new Vector2(150f, 30f), 18f, UiHorizontalAlignment.Left);
        var swatch = new SceneObject("uPBC", panel);
        Widgets.Rect(swatch, Vector2.Zero, new Vector2(150f, swatchY), new Vector2(120f, 30f));
        var swatchImage = swatch.AddComponent<UiImage>(i => i.CornerRadius = 6f);

        panel.AddComponent<UpgradeBars>(b =>
        {
            b.uPB1 = sliders[0];
            b.uPB2 = sliders[1];
            b.uPB3 = sliders[2];
            b.uPB4 = sliders[3];
            b.uPB5 = sliders[4];
            b.uPBC = swatchImage;
            b.topSpeedText = topSpeed;
        });
        return fills;
    }

    /// <summary>A bar that shows a value and takes no input: a track and a fill, no handle.</summary>
    private static UiSlider Bar(SceneObject parent, string name, Vector2 position, out UiImage fillImage)
    {
        var holder = new SceneObject(name, parent);
        Widgets.Rect(holder, Vector2.Zero, position, new Vector2(BarWidth, 16f));
        holder.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor;
            i.CornerRadius = 6f;
        });
        var fill = new SceneObject("Fill", holder);
        var fillRect = fill.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 0.5f);
            r.Size = Vector2.Zero;
        });
        fillImage = fill.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.55f, 0.6f, 0.66f, 1f);
            i.CornerRadius = 6f;
            i.ReceivesPointer = false;
        });
        return holder.AddComponent<UiSlider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.FillRect = fillRect;
            s.Interactable = false;
        });
    }
}
