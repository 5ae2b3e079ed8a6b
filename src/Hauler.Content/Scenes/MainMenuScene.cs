using System.Numerics;
using System.Reflection;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Content.Scenes;

/// <summary>
/// The main menu over the city at dusk: the title and the main panel's buttons (continue with a new game and
/// the save slots beside it, settings, career, content, more games, quit), the settings screen, the save slots,
/// the career screen, the content page, and the questions before quitting and before a new game; the version
/// small in the corner, and a notice when damaged settings were put aside at start.
/// </summary>
public static class MainMenuScene
{
    public const string Name = LevelLoader.MainMenuScene;

    private const string MoreGamesKey = "MoreGamesAddress";

    public static readonly Color BackgroundColor = new(0.11f, 0.14f, 0.19f, 1f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 MainButtonSize = new(340f, 64f);

    private const float SideButtonWidth = 214f;

    /// <summary>The game's version as the project states it.</summary>
    public static string Version { get; } =
        typeof(MainMenuScene).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>
    /// The maker's web page, a setting of the build (a test may name another for its run); empty, the default,
    /// leaves "More games" out of the menu.
    /// </summary>
    public static string MoreGamesAddress
    {
        get => Runtime.Current.RunState<MoreGamesLink>().Address ?? BuildSetting(MoreGamesKey);
        internal set => Runtime.Current.RunState<MoreGamesLink>().Address = value;
    }

    public static void Build()
    {
        MenuBackdrop.Build();
        var canvas = Widgets.Canvas("CanvasMainMenu");
        var shade = new SceneObject("Shade", canvas);
        shade.AddComponent<UiRect>(r => r.FillParent());
        shade.AddComponent<UiImage>(i =>
        {
            i.Color = BackgroundColor with { A = 0.35f };
            i.ReceivesPointer = false;
        });

        var main = new SceneObject("panelMain", canvas);
        main.AddComponent<UiRect>(r => r.FillParent());
        main.AddComponent<AlphaGroup>();

        // Clear, but it takes the pointer, so the panel counts as the dialog the keys answer.
        main.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        var band = new SceneObject("Band", main);
        Widgets.Rect(band, Centre, new Vector2(0f, -150f), new Vector2(1400f, 6f));
        band.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            i.ReceivesPointer = false;
        });
        Widgets.Label(main, "Title", TextIds.GameTitle, Centre, new Vector2(0f, -230f), new Vector2(900f, 130f), 110f, upper: true);
        Widgets.Label(main, "Subtitle", TextIds.GameSubtitle, Centre, new Vector2(0f, -110f), new Vector2(900f, 50f), 30f);

        var btnContinue = MainButton(main, "btnContinue", TextIds.Continue, 0, accent: true);
        var btnNewGame = SideButton(main, "btnMenuNewGame", TextIds.NewGame, left: true);
        var btnSlots = SideButton(main, "btnSlots", TextIds.SaveSlots, left: false);
        var btnSettings = MainButton(main, "btnSettings", TextIds.Settings, 1);
        var btnCareer = MainButton(main, "btnCareer", TextIds.CareerTitle, 2);
        var btnContent = MainButton(main, "btnContent", TextIds.ContentPacks, 3);
        var btnMoreGames = MoreGamesAddress.Length > 0 ? MainButton(main, "btnMoreGames", TextIds.MoreGames, 4) : null;
        var btnQuit = MainButton(main, "btnQuit", TextIds.QuitGame, btnMoreGames is null ? 4 : 5);
        main.AddComponent<UiDialog>(d =>
        {
            d.MainButton = btnContinue;
            d.BackButton = btnQuit;
        });

        var settings = SettingsScreen.Build(canvas, out var btnBack);
        CareerScreen.Build(canvas, main, btnCareer);
        ContentScreen.Build(canvas, main, btnContent);
        SlotPickerScreen.Build(canvas, main, btnSlots, btnNewGame);
        var quit = MenuQuestion.Build(canvas, "panelQuit", TextIds.QuitConfirm, ("btnQuitNo", TextIds.Cancel), ("btnQuitYes", TextIds.QuitGame), out var btnQuitNo, out var btnQuitYes);
        canvas.AddComponent<MainMenu>(m =>
        {
            (m.btnContinue, m.btnSettings, m.btnMoreGames, m.btnBack) = (btnContinue, btnSettings, btnMoreGames, btnBack);
            (m.btnQuit, m.btnQuitYes, m.btnQuitNo) = (btnQuit, btnQuitYes, btnQuitNo);
            (m.panelMain, m.panelSettings, m.panelQuit) = (main, settings, quit);
            m.moreGamesAddress = MoreGamesAddress;
        });

        KeyCaps.AddToDialogs();
        var version = Widgets.Label(canvas, "Version", -1, Vector2.One, new Vector2(-16f, -10f), new Vector2(300f, 24f), 14f, UiHorizontalAlignment.Right, Version);
        version.Color = Widgets.TextColor with { A = 0.6f };
        var keptAside = Runtime.Current.Settings switch
        {
            FileSettingsStore file => file.KeptAsideCopy,
            SlotSettingsStore slots => slots.KeptAsideCopy ?? slots.SlotKeptAsideCopy(slots.SlotInUse),
            _ => null,
        };
        if (keptAside is { } copy)
        {
            Widgets.Label(canvas, "SettingsNotice", -1, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1200f, 60f), 18f,
                text: $"Some settings could not be read and start from their defaults; the old file is kept as {copy}");
        }
    }

    /// <summary>
    /// Y grows downwards in steps of 78, so indexes 0 to 3 land at 10, 88, 166 and 244; with
    /// buttons 64 high, 14 stay free between them.
    /// </summary>
    private static UiButton MainButton(SceneObject main, string name, int textId, int index, bool accent = false)
    {
        var button = Widgets.Button(main, name, textId, Centre, new Vector2(0f, 10f + (index * 78f)), MainButtonSize, accent);
        MenuFocus.Mark(button);
        return button;
    }

    /// <summary>A narrower button beside the first main button, on its left or right.</summary>
    private static UiButton SideButton(SceneObject main, string name, int textId, bool left)
    {
        var size = MainButtonSize with { X = SideButtonWidth };
        var x = ((MainButtonSize.X + SideButtonWidth) / 2f + 12f) * (left ? -1f : 1f);
        var button = Widgets.Button(main, name, textId, Centre, new Vector2(x, 10f), size);
        MenuFocus.Mark(button);
        return button;
    }

    /// <summary>
    /// Takes the first metadata attribute with exactly this key; a missing key or a null value
    /// gives an empty string, so callers never get null.
    /// </summary>
    private static string BuildSetting(string key)
    {
        foreach (var attribute in typeof(MainMenuScene).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == key)
            {
                return attribute.Value ?? string.Empty;
            }
        }

        return string.Empty;
    }
}
