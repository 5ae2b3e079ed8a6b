using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The save slots, opened from the main menu to play one or to start a new game in one: each row shows what its
/// slot holds (truck, mission, money) and offers to play it, to start over in it (asking first when it holds a
/// game) and to empty it (asking first); an empty slot offers a new game alone. A slot whose file was damaged says where the old file was kept.
/// It lives on the menu's canvas, which stays active while the slots' panel is closed.
/// </summary>
public sealed class SlotPicker : Component
{
    public UiButton? btnOpenSlots;
    public UiButton? btnOpenNewGame;
    public SceneObject? panelMain;
    public SceneObject? panelSlots;
    public UiLabel? title;
    public UiButton? btnBack;

    /// <summary>One entry a slot, slot 1 first.</summary>
    public List<SceneObject> rows = [];
    public List<UiLabel> captions = [];
    public List<UiLabel> summaries = [];
    public List<UiLabel> notices = [];
    public List<UiButton> playButtons = [];
    public List<UiButton> newGameButtons = [];
    public List<UiButton> deleteButtons = [];

    public SceneObject? panelOverwrite;
    public UiButton? btnOverwriteKeep;
    public UiButton? btnOverwriteStart;
    public SceneObject? panelDelete;
    public UiButton? btnDeleteKeep;
    public UiButton? btnDeleteYes;

    /// <summary>The text id of each truck's name, by truck index, and the story's length.</summary>
    public List<int> truckNameIds = [];
    public int missionCount;

    /// <summary>The caption colour of the slot being played.</summary>
    public Color inUseColor = new(0.98f, 0.62f, 0.12f, 1f);

    private int asked;

    /// <summary>Shows the slots; <paramref name="forNewGame"/> titles them for a new game and focuses its button.</summary>
    public void Open(bool forNewGame)
    {
        Required(title, nameof(title)).Text = GameLocalization.GetCL(forNewGame ? TextIds.ChooseSlotForNewGame : TextIds.SaveSlots).ToUpper(CultureInfo.CurrentCulture);
        Refresh();
        var inUse = SaveSlots.InUse - 1;
        var first = forNewGame ? newGameButtons[0]
            : playButtons[inUse].SceneObject.ActiveSelf ? playButtons[inUse] : newGameButtons[inUse];
        MyUIHelper.HidePanel(Required(panelMain, nameof(panelMain)));
        MyUIHelper.ShowPanel(Required(panelSlots, nameof(panelSlots)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(first));
    }

    /// <summary>Writes each row from what its slot holds now.</summary>
    public void Refresh()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var slot = i + 1;
            var available = slot <= SaveSlots.Available;
            rows[i].SetActive(available);
            if (!available)
            {
                continue;
            }

            var summary = SaveSlots.Summary(slot);
            captions[i].Text = GameLocalization.GetCL(TextIds.SlotCaption) + " " + slot.ToString(CultureInfo.InvariantCulture);
            captions[i].Color = slot == SaveSlots.InUse ? inUseColor : summaries[i].Color;
            summaries[i].Text = Describe(summary);
            notices[i].Text = summary.DamagedCopy is { } copy ? GameLocalization.GetCL(TextIds.SlotDamaged) + " " + copy : string.Empty;
            playButtons[i].SceneObject.SetActive(summary.HoldsGame);
            deleteButtons[i].SceneObject.SetActive(summary.HoldsGame);
        }
    }

    /// <summary>The line a slot shows: its truck, its mission (or free ride) and its money, or that it is empty.</summary>
    public string Describe(SlotSummary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        if (!summary.HoldsGame)
        {
            return GameLocalization.GetCL(TextIds.SlotEmpty);
        }

        var truck = summary.Truck < truckNameIds.Count ? GameLocalization.GetCL(truckNameIds[summary.Truck]) : string.Empty;
        var mission = summary.Level >= missionCount
            ? GameLocalization.GetCL(TextIds.FreeRide)
            : GameLocalization.GetCL(TextIds.MissionCounterCaption) + " " + (summary.Level + 1).ToString(CultureInfo.InvariantCulture)
                + "/" + missionCount.ToString(CultureInfo.InvariantCulture);
        return truck + "\n" + mission + "  ·  " + MoneyText.Format(summary.Money);
    }

    protected override void OnFirstFrame()
    {
        ClickSound.OnClick(Required(btnOpenSlots, nameof(btnOpenSlots)), () => Open(forNewGame: false));
        ClickSound.OnClick(Required(btnOpenNewGame, nameof(btnOpenNewGame)), () => Open(forNewGame: true));
        ClickSound.OnClick(Required(btnBack, nameof(btnBack)), Close);
        for (var i = 0; i < rows.Count; i++)
        {
            var slot = i + 1;
            ClickSound.OnClick(playButtons[i], () => Play(slot));
            ClickSound.OnClick(newGameButtons[i], () => AskNewGame(slot));
            ClickSound.OnClick(deleteButtons[i], () => AskDelete(slot));
        }

        ClickSound.OnClick(Required(btnOverwriteKeep, nameof(btnOverwriteKeep)), () => Answered(Required(panelOverwrite, nameof(panelOverwrite)), newGameButtons));
        ClickSound.OnClick(Required(btnOverwriteStart, nameof(btnOverwriteStart)), () => StartNewGame(asked));
        ClickSound.OnClick(Required(btnDeleteKeep, nameof(btnDeleteKeep)), () => Answered(Required(panelDelete, nameof(panelDelete)), deleteButtons));
        ClickSound.OnClick(Required(btnDeleteYes, nameof(btnDeleteYes)), Delete);
    }

    private void Play(int slot)
    {
        if (SaveSlots.Use(slot))
        {
            GarageEntrance.Load();
        }
    }

    private void AskNewGame(int slot)
    {
        if (!SaveSlots.Summary(slot).HoldsGame)
        {
            StartNewGame(slot);
            return;
        }

        Ask(slot, Required(panelOverwrite, nameof(panelOverwrite)), btnOverwriteKeep);
    }

    private void AskDelete(int slot) => Ask(slot, Required(panelDelete, nameof(panelDelete)), btnDeleteKeep);

    private void Ask(int slot, SceneObject question, UiButton? safe)
    {
        asked = slot;
        MyUIHelper.ShowPanel(question, () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(safe));
    }

    private void StartNewGame(int slot)
    {
        if (SaveSlots.StartNewGame(slot))
        {
            GarageEntrance.Load();
        }
    }

    private void Delete()
    {
        SaveSlots.Empty(asked);
        Refresh();
        Answered(Required(panelDelete, nameof(panelDelete)), playButtons);
    }

    /// <summary>Closes a question and gives the focus back to the asking slot's row.</summary>
    private void Answered(SceneObject question, List<UiButton> row)
    {
        var button = row[asked - 1];
        MyUIHelper.HidePanel(question, () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(button.SceneObject.ActiveInHierarchy ? button : playButtons[asked - 1]));
    }

    private void Close()
    {
        MyUIHelper.HidePanel(Required(panelSlots, nameof(panelSlots)));
        MyUIHelper.ShowPanel(Required(panelMain, nameof(panelMain)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnOpenSlots));
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"SlotPicker on '{Name}': {field} is not set.");
}
