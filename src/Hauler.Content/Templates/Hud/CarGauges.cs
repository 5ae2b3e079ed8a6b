using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The truck's floating display: speed, fuel, health and the money on a small panel standing above the truck, and the three
/// mission widgets (time, cargo health, explosive charge) over it, hidden until a mission shows them.
/// </summary>
public static class CarGauges
{
    private static readonly Vector2 PanelSize = new(230f, 132f);
    private static readonly Vector2 WidgetSize = new(230f, 34f);
    private static readonly Vector2 RowSize = new(200f, 26f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private const float Inset = 15f;
    private const float WidgetGap = 4f;

    /// <summary>Under the on-screen driving controls, which must keep every touch where the two meet.</summary>
    private const int SortOrder = -11;

    /// <summary>Builds the display and the point above the truck it stands on; the money on it follows <paramref name="ui"/>'s.</summary>
    public static CarUI Build(UIWorld ui)
    {
        var canvas = Widgets.Canvas("CanvasCarUI", SortOrder);
        var display = new SceneObject("CarUIDisplay", canvas);
        var rect = Widgets.Rect(display, TopLeft, Vector2.Zero, new Vector2(PanelSize.X, PanelSize.Y + (3f * (WidgetSize.Y + WidgetGap))), new Vector2(0.5f, 1f));
        var gauges = Widgets.Panel(display, "panelGauges", PanelSize, new Vector2(0.5f, 1f), Vector2.Zero);
        var speed = Widgets.Label(gauges, "textSpeed", -1, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(210f, 36f), 30f, text: "0 km/h");
        var fuel = Row(gauges, TextIds.HudFuel, "textfuel", 56f, "100%");
        var hp = Row(gauges, TextIds.HudHealth, "textHp", 84f, "100%");
        var money = Widgets.Label(gauges, "carUIPlayerMoney", -1, TopLeft, new Vector2(Inset, 112f - (RowSize.Y / 2f)), RowSize, 21f, UiHorizontalAlignment.Left, "T$0");
        money.Color = Widgets.AccentColor;
        ui.carUIPlayerMoney = money;
        var (panelTime, textTime) = Widget(display, "panelTime", TextIds.HudTime, "textTime", 0, "0:00");
        var (panelHealth, textHealth) = Widget(display, "panelHealth", TextIds.HudCargo, "textHealth", 1, "100%");
        var (panelExplosive, textExplosive) = Widget(display, "panelExplosive", TextIds.HudExplosives, "textExplosive", 2, "100%");

        return new SceneObject("CarUI").AddComponent<CarUI>(c =>
        {
            c.display = rect;
            c.textSpeed = speed;
            c.textfuel = fuel;
            c.textHp = hp;
            c.panelTime = panelTime;
            c.textTime = textTime;
            c.panelHealth = panelHealth;
            c.textHealth = textHealth;
            c.panelExplosive = panelExplosive;
            c.textExplosive = textExplosive;
        });
    }

    /// <summary>A caption on the left and its value on the right, one row of the gauge panel.</summary>
    private static UiLabel Row(SceneObject panel, int captionId, string name, float y, string value)
    {
        var at = new Vector2(0f, y - (RowSize.Y / 2f));
        Widgets.Label(panel, name + "Caption", captionId, TopLeft, at + new Vector2(Inset, 0f), RowSize, 19f, UiHorizontalAlignment.Left);
        return Widgets.Label(panel, name, -1, TopLeft, at + new Vector2(Inset, 0f), RowSize, 21f, UiHorizontalAlignment.Right, value);
    }

    /// <summary>A hidden mission widget stacked above the gauges: a caption and its value.</summary>
    private static (SceneObject Panel, UiLabel Value) Widget(SceneObject display, string name, int captionId, string valueName, int slot, string value)
    {
        // Panels stand on their bottom edge: the gauges on the display's point, each widget on the one below it.
        var y = -PanelSize.Y - ((WidgetSize.Y + WidgetGap) * slot) - WidgetGap;
        var panel = Widgets.Panel(display, name, WidgetSize, new Vector2(0.5f, 1f), new Vector2(0f, y));
        var at = new Vector2(Inset, (WidgetSize.Y - RowSize.Y) / 2f);
        Widgets.Label(panel, name + "Caption", captionId, TopLeft, at, RowSize, 18f, UiHorizontalAlignment.Left);
        var label = Widgets.Label(panel, valueName, -1, TopLeft, at, RowSize, 20f, UiHorizontalAlignment.Right, value);
        panel.SetActive(false);
        return (panel, label);
    }
}
