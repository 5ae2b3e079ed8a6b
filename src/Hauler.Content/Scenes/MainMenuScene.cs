using System.Numerics;
using System.Reflection;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Scenes;

/// <summary>
/// The main menu as far as the game has come: the title over a background and a continue button that drives
/// into the world once the world scene is part of the game; the version small in the corner, and a notice
/// when damaged settings were put aside at start.
/// </summary>
public static class MainMenuScene
{
    public const string Name = LevelLoader.MainMenuScene;

    public static readonly Color BackgroundColor = new(0.11f, 0.14f, 0.19f, 1f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The game's version as the project states it.</summary>
    public static string Version { get; } =
        typeof(MainMenuScene).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>How much of the sky the menu's background lets through.</summary>
    private const float BackgroundOpacity = 0.72f;

    public static void Build()
    {
        Sky();
        var canvas = Widgets.Canvas("CanvasMainMenu");
        var background = new SceneObject("Background", canvas);
        background.AddComponent<UiRect>(r => r.FillParent());
        background.AddComponent<UiImage>(i => i.Color = BackgroundColor with { A = BackgroundOpacity });
        var band = new SceneObject("Band", background);
        Widgets.Rect(band, Centre, new Vector2(0f, -110f), new Vector2(1400f, 6f));
        band.AddComponent<UiImage>(i => i.Color = Widgets.AccentColor);

        Widgets.Label(background, "Title", TextIds.GameTitle, Centre, new Vector2(0f, -190f), new Vector2(900f, 130f), 110f, upper: true);
        Widgets.Label(background, "Subtitle", TextIds.GameSubtitle, Centre, new Vector2(0f, -70f), new Vector2(900f, 50f), 30f);

        var btnContinue = Widgets.Button(background, "btnContinue", TextIds.Continue, Centre, new Vector2(0f, 110f), new Vector2(340f, 76f), accent: true);
        btnContinue.AddClick(static () =>
        {
            ClickSound.Click();
            LevelLoader.LoadWorld();
        });
        background.AddComponent<UiDialog>(d => d.MainButton = btnContinue);

        var version = Widgets.Label(background, "Version", -1, Vector2.One, new Vector2(-16f, -10f), new Vector2(300f, 24f), 14f, UiHorizontalAlignment.Right, Version);
        version.Color = Widgets.TextColor with { A = 0.6f };
        if (Runtime.Current.Settings is FileSettingsStore { KeptAsideCopy: { } copy })
        {
            Widgets.Label(background, "SettingsNotice", -1, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1200f, 60f), 18f,
                text: $"Some settings could not be read and start from their defaults; the old file is kept as {copy}");
        }
    }

    /// <summary>The sky behind the menu, lit as the day ends at the higher graphics levels.</summary>
    private static void Sky()
    {
        var sun = new SceneObject(DayNightCycle.SunName);
        sun.Transform.EulerAngles = new Vector3(20f, 210f, 0f);
        sun.AddComponent<DirectionalLight>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.EulerAngles = new Vector3(-12f, 0f, 0f);
        camera.AddComponent<Camera>();
        sun.AddComponent<DayNightCycle>(c => c.menuDay = true);
    }
}
