/*
 * Builds the first settings page and wires it to its UISettings component. Build lays out five
 * rows through Row, which returns the two step buttons and an empty holder for the value; Choices
 * or Value then fills that holder with labels. UISettings receives all of these together with the
 * new-game question's buttons. The second page is built last, because it needs this panel and the
 * button that opens it. Offsets count from the panel's centre, with y growing downwards.
 */
using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Content.Scenes;

/// <summary>
/// The settings screen: five rows, each a caption with previous and next buttons round the value, then the
/// new-game, more-settings and back buttons. Starts closed; its question about a new game and its second page
/// are built over it.
/// </summary>
public static class SettingsScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 StepSize = new(60f, 56f);
    /// <summary>
    /// The five rows stand at -170, -98, -26, 46 and 118. Build places its bottom buttons from the
    /// same two constants.
    /// </summary>
    private const float FirstRowY = -170f;
    private const float RowSpacing = 72f;

    /// <summary>The screen's panel, holding its <see cref="UISettings"/>; <paramref name="back"/> is its back button.</summary>
    public static SceneObject Build(SceneObject canvas, out UiButton back)
    {
        var size = new Vector2(820f, 640f);
        var panel = Widgets.Panel(Widgets.FitHolder(canvas, "SettingsFit", size + new Vector2(20f, 20f)), "panelSettings", size);
        Widgets.Label(panel, "SettingsTitle", TextIds.Settings, Centre, new Vector2(0f, -270f), new Vector2(700f, 60f), 40f, upper: true);

        // The first number is the row's place from the top, and the 5 used for the bottom buttons
        // must equal the number of rows.
        Row(panel, 0, TextIds.Language, "btnLL", "btnLR", out var btnLL, out var btnLR, out var languageValue);
        Row(panel, 1, TextIds.Controls, "btnCL", "btnCR", out var btnCL, out var btnCR, out var controlsValue);
        Row(panel, 2, TextIds.Music, "btnML", "btnMR", out var btnML, out var btnMR, out var musicValue);
        Row(panel, 3, TextIds.Graphics, "btnShL", "btnShR", out var btnShL, out var btnShR, out var graphicsValue);
        Row(panel, 4, TextIds.SteeringSensitivity, "btnSensL", "btnSensR", out var btnSensL, out var btnSensR, out var sensValue);
        // Language and controls get one label for each choice, and the other three rows a single
        // label whose text changes. Positions in these lists follow the order of the TextIds
        // lists, so reordering those changes which name belongs to which index.
        var languageList = Choices(languageValue, "Language", TextIds.LanguageNames);
        var controlsList = Choices(controlsValue, "Controls", TextIds.ControlSchemeNames);

        // Five rows down plus 20: -170 + 360 + 20 = 210. The 64 high buttons then start at 178,
        // below the last row's end at 146.
        var bottom = FirstRowY + (5 * RowSpacing) + 20f;
        var newGame = Widgets.Button(panel, "btnNewGame", TextIds.NewGame, Centre, new Vector2(-262f, bottom), new Vector2(244f, 64f));
        var more = Widgets.Button(panel, "btnMoreSettings", TextIds.MoreSettings, Centre, new Vector2(0f, bottom), new Vector2(244f, 64f));
        back = Widgets.Button(panel, "btnBack", TextIds.Back, Centre, new Vector2(262f, bottom), new Vector2(244f, 64f), accent: true);
        MenuFocus.Mark(newGame);
        MenuFocus.Mark(more);
        MenuFocus.Mark(back);
        // A lambda cannot capture an out parameter, so the dialog setup below needs this local
        // copy.
        var backButton = back;
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = backButton;
            d.BackButton = backButton;
        });

        // The question goes on the canvas, outside this panel. The two answers come back through
        // the out parameters, keep first and start second.
        var question = MenuQuestion.Build(
            canvas, "panelNewGame", TextIds.NewGameLosesProgress, ("btnNewGameKeep", TextIds.KeepProgress), ("btnNewGameStart", TextIds.NewGame), out var keep, out var start);
        panel.AddComponent<UISettings>(s =>
        {
            s.cLanguageList = languageList;
            s.cControlsList = controlsList;
            // Value creates its label as it is called, so these three labels come into being while
            // UISettings is being set up.
            s.cShadows = Value(graphicsValue, "GraphicsName");
            s.musicText = Value(musicValue, "MusicPercent");
            s.sensText = Value(sensValue, "SensitivityValue");
            (s.btnLL, s.btnLR, s.btnCL, s.btnCR, s.btnML, s.btnMR) = (btnLL, btnLR, btnCL, btnCR, btnML, btnMR);
            (s.btnShL, s.btnShR, s.btnSensL, s.btnSensR, s.btnNewGame) = (btnShL, btnShR, btnSensL, btnSensR, newGame);
            (s.panelNewGame, s.btnNewGameKeep, s.btnNewGameStart) = (question, keep, start);
        });
        // This also adds a UIMoreSettings to the panel, so it belongs before the panel is closed.
        MoreSettingsScreen.Build(canvas, panel, more);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>One row: caption on the left, then previous, the value's holder and next.</summary>
    private static void Row(SceneObject panel, int index, int captionId, string downName, string upName, out UiButton down, out UiButton up, out SceneObject value)
    {
        // The row object fills the panel, so this height is measured from the panel's centre and
        // not from the row above.
        var y = FirstRowY + (index * RowSpacing);
        var row = new SceneObject("Row" + captionId, panel);
        row.AddComponent<UiRect>(r => r.FillParent());
        Widgets.Label(row, "Caption", captionId, Centre, new Vector2(-200f, y), new Vector2(340f, 56f), 26f, UiHorizontalAlignment.Left);
        down = Widgets.Button(row, downName, -1, Centre, new Vector2(60f, y), StepSize, text: "<");
        up = Widgets.Button(row, upName, -1, Centre, new Vector2(330f, y), StepSize, text: ">");
        MenuFocus.Mark(down);
        MenuFocus.Mark(up);
        value = new SceneObject("Value", row);
        // The holder stands midway between the buttons at 60 and 330. Its 200 width leaves 5 free
        // on either side, so larger buttons would touch the value.
        Widgets.Rect(value, Centre, new Vector2(195f, y), new Vector2(200f, 56f));
    }

    /// <summary>One label per choice inside the value's holder, each showing its own name; the screen shows one at a time.</summary>
    private static List<SceneObject> Choices(SceneObject value, string prefix, IReadOnlyList<int> names)
    {
        var list = new List<SceneObject>();
        for (var i = 0; i < names.Count; i++)
        {
            // The labels all lie on the same spot and none is switched off here, so they overlap
            // until UISettings picks one.
            var label = Widgets.Label(value, prefix + i, names[i], Centre, Vector2.Zero, new Vector2(200f, 56f), 26f);
            list.Add(label.SceneObject);
        }

        return list;
    }

    /// <summary>
    /// A single label without a text id, for a row whose value is written as text while the game
    /// runs.
    /// </summary>
    private static UiLabel Value(SceneObject value, string name) =>
        Widgets.Label(value, name, -1, Centre, Vector2.Zero, new Vector2(200f, 56f), 26f);
}
