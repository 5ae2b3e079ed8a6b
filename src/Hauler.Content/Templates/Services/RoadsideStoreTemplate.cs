using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Services;

/// <summary>
/// The roadside store: three boost cards side by side (shield, speed boost, repair kit), a hidden full-tank card
/// that takes the free boost's place, and the continue button. Each card's first child is its advert strip. The
/// line under the title invites a free pick and, once a boost is taken, names what was taken; the repair card
/// reads the truck's health under its description.
/// </summary>
public static class RoadsideStoreTemplate
{
    public const string CanvasName = "CanvasStore";

    private const float CardGap = 250f;
    private static readonly Vector2 PanelSize = new(820f, 470f);
    private static readonly Vector2 CardSize = new(230f, 250f);
    private static readonly Vector2 LinePosition = new(0f, 72f);
    private static readonly Vector2 LineSize = new(760f, 36f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Color ShieldColour = new(0.25f, 0.55f, 0.95f, 1f);
    private static readonly Color SpeedColour = new(0.95f, 0.35f, 0.2f, 1f);
    private static readonly Color RepairColour = new(0.3f, 0.8f, 0.4f, 1f);
    private static readonly Color FuelColour = new(0.98f, 0.8f, 0.15f, 1f);

    /// <summary>Builds the hidden store with its component and hands the panel to the world's interface.</summary>
    public static UIStore Build(UIWorld ui)
    {
        var canvas = ServiceDialogs.Canvas(CanvasName, ui);
        var panel = Widgets.Panel(canvas, "panelStore", PanelSize);
        Widgets.Label(panel, "Title", TextIds.StoreTitle, Top, new Vector2(0f, 22f), new Vector2(760f, 48f), 36f, upper: true)
            .Color = Widgets.AccentColor;
        var pick = Widgets.Label(panel, "Text", TextIds.StoreFreePick, Top, LinePosition, LineSize, 24f);
        var taken = Widgets.Label(panel, "labelTaken", -1, Top, LinePosition, LineSize, 24f);
        taken.Color = Widgets.AccentColor;
        taken.SceneObject.SetActive(false);
        var shield = Card(panel, "btnShield", -CardGap, TextIds.StoreShield, TextIds.StoreShieldText, ShieldColour);
        var speed = Card(panel, "btnSpeed", 0f, TextIds.StoreSpeedBoost, TextIds.StoreSpeedBoostText, SpeedColour);
        var repair = Card(panel, "btnRepair", CardGap, TextIds.StoreRepairKit, TextIds.StoreRepairKitText, RepairColour);
        var health = Widgets.Label(repair.SceneObject, "labelRepairHealth", -1, Top, new Vector2(0f, 162f), new Vector2(CardSize.X - 30f, 28f), 20f);
        health.Color = RepairColour;
        var fuel = Card(panel, "btnFuel", 0f, TextIds.StoreFullTank, TextIds.StoreFullTankText, FuelColour);
        fuel.SceneObject.SetActive(false);
        var next = Widgets.Button(panel, "btnStoreContinue", TextIds.Continue, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(300f, 60f), accent: true);
        panel.AddComponent<UiDialog>(d => d.MainButton = next);
        panel.SetActive(false);

        ui.panelStore = panel;
        ui.btnStoreContinue = next;
        return panel.AddComponent<UIStore>(s =>
        {
            s.btnShield = shield;
            s.btnSpeed = speed;
            s.btnRepair = repair;
            s.btnFuel = fuel;
            s.labelPick = pick;
            s.labelTaken = taken;
            s.labelRepairHealth = health;
        });
    }

    /// <summary>A card button: the advert strip first (hidden), a coloured band with the offer's name, its description.</summary>
    private static UiButton Card(SceneObject panel, string name, float x, int titleId, int textId, Color colour)
    {
        var card = new SceneObject(name, panel);
        Widgets.Rect(card, Top, new Vector2(x, 122f), CardSize);
        var image = card.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor;
            i.CornerRadius = 12f;
        });
        var button = card.AddComponent<UiButton>(b => b.TargetImage = image);

        // Made before the band and the description because children follow the order of creation,
        // and the strip has to stay the card's first child.
        var mark = new SceneObject("AdMark", card);
        Widgets.Rect(mark, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(CardSize.X - 20f, 40f));
        mark.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            i.CornerRadius = 8f;
            // The strip lies over the card, so it lets the pointer through to the image the button
            // uses.
            i.ReceivesPointer = false;
        });
        Widgets.Label(mark, "Text", TextIds.WatchVideo, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardSize.X - 24f, 36f), 20f)
            .Color = Widgets.DarkTextColor;
        mark.SetActive(false);

        var band = new SceneObject("Band", card);
        Widgets.Rect(band, Top, new Vector2(0f, 10f), new Vector2(CardSize.X - 20f, 64f));
        band.AddComponent<UiImage>(i =>
        {
            i.Color = colour;
            i.CornerRadius = 8f;
            i.ReceivesPointer = false;
        });
        Widgets.Label(band, "Title", titleId, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardSize.X - 30f, 56f), 26f, upper: true)
            .Color = Widgets.DarkTextColor;
        // Measured down the 250 high card, the band takes 10 to 74, this text 84 to 180 and the
        // advert strip 200 to 240, so showing the strip leaves the description uncovered.
        Widgets.Label(card, "Text", textId, Top, new Vector2(0f, 84f), new Vector2(CardSize.X - 30f, 96f), 20f);
        return button;
    }
}
