using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The settings screen: a working copy of the language, control mode, music volume, graphics level and
/// steering sensitivity, loaded at every opening, stepped by its buttons and stored when the player goes back.
/// A new game asks first; only its second button erases the progress.
/// </summary>
public sealed class UISettings : Component
{
    private const int MaxMusic = 10;
    /// <summary>
    /// The levels start at −1, so looking up a level's name adds 1.
    /// </summary>
    private const int MinGraphics = -1;
    private const int MaxGraphics = 3;
    private const int MinSensitivity = 1;
    private const int MaxSensitivity = 10;

    /// <summary>
    /// One object per language, in the order of the language index; only the chosen one is active.
    /// The control modes below work alike.
    /// </summary>
    public List<SceneObject> cLanguageList = [];
    public List<SceneObject> cControlsList = [];
    public UiLabel? cShadows;
    public UiLabel? musicText;
    public UiLabel? sensText;
    public UiButton? btnLL;
    public UiButton? btnLR;
    public UiButton? btnCL;
    public UiButton? btnCR;
    public UiButton? btnML;
    public UiButton? btnMR;
    public UiButton? btnShL;
    public UiButton? btnShR;
    public UiButton? btnSensL;
    public UiButton? btnSensR;
    public UiButton? btnNewGame;

    /// <summary>The question a new game asks first, its button keeping the progress and its button starting over.</summary>
    public SceneObject? panelNewGame;
    public UiButton? btnNewGameKeep;
    public UiButton? btnNewGameStart;

    private int cLanguage;
    private int cControls;
    private int cMusic;
    private int cSh;
    private int cSens;
    /// <summary>
    /// Text ids of the level names; levels −1 to 3 need five entries.
    /// </summary>
    private int[] settingsTextId = [];
    private bool handlersAttached;

    /// <summary>
    /// This and the properties below give the working copy, which may differ from what is stored
    /// until SaveSettings runs.
    /// </summary>
    public int Language => cLanguage;

    public int ControlMode => cControls;

    public int Music => cMusic;

    public int GraphicsLevel => cSh;

    public int Sensitivity => cSens;

    /// <summary>Copies the stored values in; one stored out of its range is held at the nearest bound.</summary>
    public void LoadSettings()
    {
        cLanguage = Math.Clamp(GameLocalization.LoadCGL(), 0, Math.Max(0, cLanguageList.Count - 1));
        cControls = Math.Clamp(GameSaver.CControls, 0, Math.Max(0, cControlsList.Count - 1));
        cMusic = Math.Clamp(GameSaver.CMusic, 0, MaxMusic);
        cSens = Math.Clamp(GameSaver.CSensitivity, MinSensitivity, MaxSensitivity);
        cSh = Math.Clamp(GameSaver.CShadows, MinGraphics, MaxGraphics);
        AutoGraphics.SetGraphics(GameSaver.CShadows);
        ShowInLanguage(cLanguage);
    }

    public void SetSettings()
    {
        ShowOnly(cLanguageList, cLanguage);
        ShowOnly(cControlsList, cControls);
        // Level −1 reads entry 0 and level 3 reads entry 4.
        Required(cShadows, nameof(cShadows)).Text = GameLocalization.GetCL(settingsTextId[cSh + 1]);
        // Music is kept in tenths: 7 is shown as 70%.
        Required(musicText, nameof(musicText)).Text = (cMusic * 10).ToString(CultureInfo.InvariantCulture) + "%";
        Required(sensText, nameof(sensText)).Text = cSens.ToString(CultureInfo.InvariantCulture);
    }

    public void SaveSettings()
    {
        GameSaver.CControls = cControls;
        GameSaver.CMusic = cMusic;
        GameSaver.CSensitivity = cSens;
        GameSaver.CShadows = cSh;
        SceneObject.FindComponent<MusicMenu>(includeInactive: true)?.RefreshVolume();
        AutoGraphics.SetGraphics(GameSaver.CShadows);
        if (cLanguage != GameLocalization.LoadCGL())
        {
            GameSaver.CLanguage = cLanguage;
            GameLocalization.cgl = cLanguage;
            GameLocalization.SavedCGL(cLanguage);
            LevelLoader.LoadMainMenu();
        }
    }

    /// <summary>The sound page stored a music level of its own: the working copy takes it, so going back stores the same.</summary>
    public void TakeMusic(int level)
    {
        cMusic = Math.Clamp(level, 0, MaxMusic);
        SetSettings();
    }

    public void ButtonLang(int a)
    {
        var last = cLanguageList.Count - 1;
        cLanguage += a;
        if (cLanguage < 0)
        {
            cLanguage = last;
        }
        else if (cLanguage > last)
        {
            cLanguage = 0;
        }

        ShowInLanguage(cLanguage);
        SetSettings();
    }

    // The screens show the language being chosen at once; it is stored (and the menu reloaded in it) on leaving.
    private static void ShowInLanguage(int language)
    {
        if (GameLocalization.cgl == language)
        {
            return;
        }

        GameLocalization.cgl = language;
        LocalizationText.RelabelAll();
    }

    public void BtnLL() => ButtonLang(-1);

    public void BtnLR() => ButtonLang(1);

    public void BtnCL() => StepControls(false);

    public void BtnCR() => StepControls(true);

    public void BtnML() => StepHeld(ref cMusic, -1, 0, MaxMusic);

    public void BtnMR() => StepHeld(ref cMusic, 1, 0, MaxMusic);

    public void BtnShL() => StepHeld(ref cSh, -1, MinGraphics, MaxGraphics);

    public void BtnShR() => StepHeld(ref cSh, 1, MinGraphics, MaxGraphics);

    public void BtnSensL() => StepHeld(ref cSens, -1, MinSensitivity, MaxSensitivity);

    public void BtnSensR() => StepHeld(ref cSens, 1, MinSensitivity, MaxSensitivity);

    /// <summary>Erases the progress, keeping what a new game keeps, and goes to the trucks; unsaved edits are dropped.</summary>
    public void BtnNewGame()
    {
        LoadSettings();
        GameSaver.Change(GameSaver.NewGame);
        SetSettings();
        GarageEntrance.Load();
    }

    /// <summary>One wrap-around step of <paramref name="cV"/> within 0 to <paramref name="mV"/>.</summary>
    public static int SetC(int cV, int mV, bool p)
    {
        // The bound is the highest index, not the count: with mV 2, a step up from 2 gives 0 and a
        // step down from 0 gives 2.
        if (p)
        {
            return cV + 1 > mV ? 0 : cV + 1;
        }

        return cV - 1 < 0 ? mV : cV - 1;
    }

    protected override void OnEnabled()
    {
        // Handlers go on once, while the values below are loaded again at every enabling.
        if (!handlersAttached)
        {
            AttachHandlers();
            handlersAttached = true;
        }

        settingsTextId = [.. TextIds.GraphicsLevelNames];
        LoadSettings();
        SetSettings();
    }

    private void AttachHandlers()
    {
        Attach(btnLL, nameof(btnLL), BtnLL);
        Attach(btnLR, nameof(btnLR), BtnLR);
        Attach(btnCL, nameof(btnCL), BtnCL);
        Attach(btnCR, nameof(btnCR), BtnCR);
        Attach(btnML, nameof(btnML), BtnML);
        Attach(btnMR, nameof(btnMR), BtnMR);
        Attach(btnShL, nameof(btnShL), BtnShL);
        Attach(btnShR, nameof(btnShR), BtnShR);
        Attach(btnSensL, nameof(btnSensL), BtnSensL);
        Attach(btnSensR, nameof(btnSensR), BtnSensR);
        // This button only opens the question; BtnNewGame, which erases, hangs on the start button
        // alone.
        Attach(btnNewGame, nameof(btnNewGame), AskNewGame);
        Attach(btnNewGameKeep, nameof(btnNewGameKeep), KeepProgress);
        Attach(btnNewGameStart, nameof(btnNewGameStart), BtnNewGame);
    }

    /// <summary>
    /// Plays the click sound before the action; an unset button throws at the first enabling, with
    /// its field name.
    /// </summary>
    private void Attach(UiButton? button, string field, Action step) =>
        Required(button, field).AddClick(() =>
        {
            ClickSound.Click();
            step();
        });

    private void AskNewGame()
    {
        // Focused once the question is open; until then Enter already answers it through its main button.
        MyUIHelper.ShowPanel(Required(panelNewGame, nameof(panelNewGame)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnNewGameKeep));
    }

    private void KeepProgress() => MyUIHelper.HidePanel(Required(panelNewGame, nameof(panelNewGame)));

    private void StepControls(bool up)
    {
        cControls = SetC(cControls, cControlsList.Count - 1, up);
        SetSettings();
    }

    /// <summary>
    /// Takes the field by reference, so that the new value is already in place when SetSettings
    /// redraws. At a bound it stays put: music at 10 plus 1 is still 10.
    /// </summary>
    private void StepHeld(ref int value, int step, int min, int max)
    {
        value = Math.Clamp(value + step, min, max);
        SetSettings();
    }

    private static void ShowOnly(List<SceneObject> objects, int index)
    {
        // Everything is hidden first, so one object at most stays active whatever was showing
        // before.
        foreach (var item in objects)
        {
            item.SetActive(false);
        }

        // An index outside the list, such as 0 for an empty one, leaves everything hidden instead
        // of throwing.
        if (index >= 0 && index < objects.Count)
        {
            objects[index].SetActive(true);
        }
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"UISettings on '{Name}': {field} is not set.");
}
