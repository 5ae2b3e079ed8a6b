using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Services;

/// <summary>
/// The fuel station's dialog: its title and hint, the slider of the level to fill to, the percent and price
/// it comes to, the bonus-money button for a video and the buy button.
/// </summary>
public static class FuelDialogTemplate
{
    public const string CanvasName = "CanvasFuelStation";

    private static readonly Vector2 PanelSize = new(620f, 380f);
    private static readonly Vector2 ButtonSize = new(250f, 60f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>Builds the hidden dialog and hands its widgets to the world's interface.</summary>
    public static void Build(UIWorld ui)
    {
        var canvas = ServiceDialogs.Canvas(CanvasName, ui);
        var panel = Widgets.Panel(canvas, "panelFuelStation", PanelSize);
        Widgets.Label(panel, "Title", TextIds.FuelStationTitle, Top, new Vector2(0f, 22f), new Vector2(560f, 48f), 36f, upper: true)
            .Color = Widgets.AccentColor;
        Widgets.Label(panel, "Text", TextIds.FuelStationText, Top, new Vector2(0f, 80f), new Vector2(560f, 56f), 22f);
        var slider = Widgets.Slider(panel, "sliderNoFuel", Top, new Vector2(0f, 158f), 480f, 0f, 1f, wholeNumbers: false);
        slider.KeyStep = 0.01f;
        var price = Widgets.Label(panel, "labelMNoFuelPrice", -1, Top, new Vector2(0f, 202f), new Vector2(560f, 56f), 40f);
        price.Color = Widgets.AccentColor;
        var money = Widgets.Button(panel, "btnFuelMoneyAds", TextIds.BonusMoney, Bottom, new Vector2(-140f, -28f), ButtonSize);
        var buy = Widgets.Button(panel, "btnFuelBuy", TextIds.Buy, Bottom, new Vector2(140f, -28f), ButtonSize, accent: true);
        panel.AddComponent<UiDialog>(d => d.MainButton = buy);
        panel.SetActive(false);

        ui.panelFuelStation = panel;
        ui.sliderNoFuel = slider;
        ui.labelMNoFuelPrice = price;
        ui.btnFuelBuy = buy;
        ui.btnFuelMoneyAds = money;
    }
}
