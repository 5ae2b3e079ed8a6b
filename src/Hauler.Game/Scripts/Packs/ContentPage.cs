using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Game.Scripts.Packs;

/// <summary>
/// The content page of the main menu: every pack with its state and description (or its faults, which keep it from
/// being loaded), a switch and a play button a row, a page at a time; and "New city", which makes a pack of the shipped
/// city grown from a seed typed with the number keys (Delete takes the last digit back) or drawn at random.
/// </summary>
public sealed class ContentPage : Component
{
    /// <summary>The longest seed that can be typed: 18 digits always fit the seed's 64 bits.</summary>
    public const int LongestSeed = 18;

    /// <summary>The faults shown under a broken pack; the rest are counted.</summary>
    public const int FaultsShown = 2;

    public static readonly Color FaultColor = new(1f, 0.55f, 0.5f, 1f);

    public static readonly Color DescriptionColor = new(0.8f, 0.82f, 0.85f, 1f);

    public IPackShelf? shelf;
    public SceneObject? panelContent;
    public SceneObject? panelMain;
    public UiButton? btnOpen;
    public UiButton? btnBack;
    public UiButton? btnPrevious;
    public UiButton? btnNext;
    public UiButton? btnRandomSeed;
    public UiButton? btnNewCity;
    public UiLabel? pageText;
    public UiLabel? seedText;
    public UiLabel? cityText;

    /// <summary>One holder a row; rows beyond the packs of the page are hidden.</summary>
    public List<SceneObject> rows = [];
    public List<UiLabel> rowTitles = [];
    public List<UiLabel> rowStates = [];
    public List<UiLabel> rowNotes = [];
    public List<UiButton> rowSwitches = [];
    public List<UiLabel> rowSwitchTexts = [];
    public List<UiButton> rowPlays = [];

    private IReadOnlyList<PackListing> packs = [];
    private int page;
    private string seed = string.Empty;

    protected override void OnFirstFrame()
    {
        Required(btnOpen, nameof(btnOpen)).AddClick(Open);
        Required(btnBack, nameof(btnBack)).AddClick(Close);
        Required(btnPrevious, nameof(btnPrevious)).AddClick(() => ShowPage(page - 1));
        Required(btnNext, nameof(btnNext)).AddClick(() => ShowPage(page + 1));
        Required(btnRandomSeed, nameof(btnRandomSeed)).AddClick(DrawSeed);
        Required(btnNewCity, nameof(btnNewCity)).AddClick(NewCity);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = i;
            rowSwitches[i].AddClick(() => Switch(row));
            rowPlays[i].AddClick(() => Play(row));
        }
    }

    protected override void OnFrame()
    {
        if (panelContent is not { ActiveSelf: true })
        {
            return;
        }

        var input = SceneObject.Runtime.GetSystem<InputSystem>();
        for (var digit = 0; digit <= 9; digit++)
        {
            if ((input.WasKeyPressed(Key.Digit0 + digit) || input.WasKeyPressed(Key.Keypad0 + digit)) && seed.Length < LongestSeed)
            {
                SetSeed(seed + digit.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (input.WasKeyPressed(Key.Delete) && seed.Length > 0)
        {
            SetSeed(seed[..^1]);
        }
    }

    /// <summary>Reads the packs again and opens the page on its first rows.</summary>
    public void Open()
    {
        ClickSound.Click();
        Refresh();
        ShowPage(0);
        SetSeed(seed);
        Required(cityText, nameof(cityText)).Text = GameLocalization.GetCL(TextIds.TypeSeed);
        MyUIHelper.HidePanel(Required(panelMain, nameof(panelMain)));
        MyUIHelper.ShowPanel(Required(panelContent, nameof(panelContent)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnBack));
    }

    /// <summary>Switches the pack of a row on or off; a pack with faults stays off.</summary>
    public void Switch(int row)
    {
        if (At(row) is not { IsSound: true, IsShipped: false } pack)
        {
            return;
        }

        ClickSound.Click();
        var key = PackKeys.On(pack.Name);
        var store = SceneObject.Runtime.Settings;
        store.SetInt(key.Key, key.Read(store) == 1 ? 0 : 1);
        store.Save();
        ShowPage(page);
    }

    /// <summary>Plays the story of the pack of a row, through the garage as the shipped story is.</summary>
    public void Play(int row)
    {
        if (At(row) is { } pack && CanPlay(pack) && Required(shelf, nameof(shelf)).Play(pack.Name))
        {
            ClickSound.Click();
            GarageEntrance.Load();
        }
    }

    /// <summary>
    /// Draws a seed from the game's random, mixed with the frame it is drawn on: the game's random starts the same in
    /// every run, and the frame makes each press another city while a replay still draws what was drawn.
    /// </summary>
    public void DrawSeed()
    {
        ClickSound.Click();
        var drawn = (ulong)SceneObject.Runtime.Random.Range(1, int.MaxValue) ^ ((ulong)Clock.FrameCount * 2654435761UL);
        SetSeed((drawn % 999_999_999UL + 1UL).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Makes the city pack of the seed and shows it, with its layout hash or its faults.</summary>
    public void NewCity()
    {
        var label = Required(cityText, nameof(cityText));
        if (!ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            label.Text = GameLocalization.GetCL(TextIds.TypeSeed);
            return;
        }

        ClickSound.Click();
        PackListing made;
        try
        {
            made = Required(shelf, nameof(shelf)).NewCity(value, GameLocalization.cgl);
        }
        catch (InvalidOperationException)
        {
            label.Text = GameLocalization.GetCL(TextIds.NoPacksFolder);
            return;
        }

        label.Text = made.IsSound
            ? $"{GameLocalization.GetCL(TextIds.CityMade)}: {made.Title} · {GameLocalization.GetCL(TextIds.PackLayoutHash)} {made.LayoutHash}"
            : made.Errors[0];
        Refresh();
        var index = IndexOf(made.Name);
        ShowPage(rows.Count == 0 || index < 0 ? page : index / rows.Count);
    }

    public void ShowPage(int wanted)
    {
        var pages = Math.Max(1, (packs.Count + rows.Count - 1) / Math.Max(1, rows.Count));
        page = Math.Clamp(wanted, 0, pages - 1);
        Required(pageText, nameof(pageText)).Text = $"{page + 1} / {pages}";
        Required(btnPrevious, nameof(btnPrevious)).Interactable = page > 0;
        Required(btnNext, nameof(btnNext)).Interactable = page < pages - 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var pack = At(i);
            rows[i].SetActive(pack is not null);
            if (pack is not null)
            {
                ShowRow(i, pack);
            }
        }
    }

    private void ShowRow(int row, PackListing pack)
    {
        var made = pack.Author.Length > 0 ? $"{pack.Name} {pack.Version} · {pack.Author}" : pack.Name;
        rowTitles[row].Text = pack.Title.Length > 0 && pack.Title != pack.Name ? $"{pack.Title} · {made}" : made;
        var playing = PackCampaign.Current.Pack == (pack.IsShipped ? null : pack.Name);
        var state = !pack.IsSound ? TextIds.PackBroken : IsOn(pack) ? TextIds.PackOn : TextIds.PackOff;
        var parts = new List<string> { GameLocalization.GetCL(state) };
        if (pack.IsSound)
        {
            parts.Add($"{GameLocalization.GetCL(TextIds.PackMissions)}: {pack.Missions}");
            parts.Add($"{GameLocalization.GetCL(TextIds.PackTrucks)}: {pack.Trucks}");
            if (pack.LayoutHash.Length > 0)
            {
                parts.Add($"{GameLocalization.GetCL(TextIds.PackLayoutHash)} {pack.LayoutHash}");
            }

            if (playing)
            {
                parts.Add(GameLocalization.GetCL(TextIds.PackPlaying));
            }
        }

        rowStates[row].Text = string.Join(" · ", parts);
        rowNotes[row].Text = Note(pack);
        rowNotes[row].Color = pack.IsSound ? DescriptionColor : FaultColor;
        rowSwitches[row].SceneObject.SetActive(pack is { IsSound: true, IsShipped: false });
        rowSwitchTexts[row].Text = GameLocalization.GetCL(IsOn(pack) ? TextIds.PackSwitchOff : TextIds.PackSwitchOn);
        rowPlays[row].Interactable = CanPlay(pack);
    }

    /// <summary>What the line under a pack's state says: its description, or the faults that keep it from being loaded.</summary>
    private static string Note(PackListing pack)
    {
        if (pack.IsSound)
        {
            return pack.Description;
        }

        var shown = string.Join("\n", pack.Errors.Take(FaultsShown));
        return pack.Errors.Count > FaultsShown ? $"{shown} (+{pack.Errors.Count - FaultsShown})" : shown;
    }

    private bool CanPlay(PackListing pack) => pack.IsSound && pack.Missions > 0 && IsOn(pack);

    private bool IsOn(PackListing pack) => pack.IsShipped || PackKeys.On(pack.Name).Read(SceneObject.Runtime.Settings) == 1;

    private void Close()
    {
        ClickSound.Click();
        MyUIHelper.HidePanel(Required(panelContent, nameof(panelContent)));
        MyUIHelper.ShowPanel(Required(panelMain, nameof(panelMain)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnOpen));
    }

    private void Refresh() => packs = Required(shelf, nameof(shelf)).List(GameLocalization.cgl);

    private void SetSeed(string value)
    {
        seed = value;
        Required(seedText, nameof(seedText)).Text = $"{GameLocalization.GetCL(TextIds.CitySeed)}: {(seed.Length > 0 ? seed : "_")}";
    }

    private PackListing? At(int row)
    {
        var index = (page * rows.Count) + row;
        return row >= 0 && row < rows.Count && index < packs.Count ? packs[index] : null;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < packs.Count; i++)
        {
            if (packs[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"ContentPage on '{Name}': {field} is not set.");
}
