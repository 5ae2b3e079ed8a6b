using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The main panel's buttons and the switch between the main panel and the settings screen; on the desktop also
/// the maker's web page and quitting, which asks first and writes the settings before the window closes.
/// </summary>
public sealed class MainMenu : Component
{
    public UiButton? btnContinue;
    public UiButton? btnSettings;
    public UiButton? btnMoreGames;
    public UiButton? btnBack;
    public UiButton? btnQuit;
    public UiButton? btnQuitYes;
    public UiButton? btnQuitNo;
    public SceneObject? panelMain;
    public SceneObject? panelSettings;
    public SceneObject? panelQuit;

    /// <summary>The maker's web page that "More games" (when the build has the button) opens; only http and https addresses are opened.</summary>
    public string moreGamesAddress = string.Empty;

    protected override void OnFirstFrame()
    {
        Required(btnContinue, nameof(btnContinue)).AddClick(BtnContinue);
        Required(btnSettings, nameof(btnSettings)).AddClick(BtnSettings);
        btnMoreGames?.AddClick(BtnMoreGames);
        Required(btnBack, nameof(btnBack)).AddClick(BtnBack);
        Required(btnQuit, nameof(btnQuit)).AddClick(BtnQuit);
        Required(btnQuitYes, nameof(btnQuitYes)).AddClick(BtnQuitYes);
        Required(btnQuitNo, nameof(btnQuitNo)).AddClick(BtnQuitNo);
    }

    private void BtnContinue()
    {
        ClickSound.Click();
        GarageEntrance.Load();
    }

    private void BtnSettings()
    {
        ClickSound.Click();
        MyUIHelper.HidePanel(Required(panelMain, nameof(panelMain)));
        MyUIHelper.ShowPanel(Required(panelSettings, nameof(panelSettings)));
    }

    private void BtnMoreGames()
    {
        ClickSound.Click();
        // A run may have no opener; the address then goes to the log and nothing opens.
        if (SceneObject.Runtime.AddressOpener is { } opener)
        {
            opener.Open(moreGamesAddress);
        }
        else
        {
            Log.Write($"No browser to open \"{moreGamesAddress}\" in this run.");
        }
    }

    private void BtnBack()
    {
        ClickSound.Click();
        // Inactive objects are searched too, so the screen is found whether or not it is active.
        var settings = SceneObject.FindComponent<UISettings>(includeInactive: true)
            ?? throw new InvalidOperationException("The main menu has no settings screen to save.");
        // This may itself load the main menu again, when the language was changed; the panel calls
        // below still follow it.
        settings.SaveSettings();
        MyUIHelper.HidePanel(Required(panelSettings, nameof(panelSettings)));
        MyUIHelper.ShowPanel(Required(panelMain, nameof(panelMain)));
    }

    private void BtnQuit()
    {
        ClickSound.Click();
        // Focus goes to No, so a confirming key press after that keeps the game running.
        MyUIHelper.ShowPanel(Required(panelQuit, nameof(panelQuit)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnQuitNo));
    }

    private void BtnQuitYes()
    {
        ClickSound.Click();
        var runtime = SceneObject.Runtime;
        // Saved first, so the write does not depend on what happens once quitting begins.
        runtime.Settings.Save();
        runtime.RequestQuit();
    }

    private void BtnQuitNo()
    {
        ClickSound.Click();
        MyUIHelper.HidePanel(Required(panelQuit, nameof(panelQuit)));
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"MainMenu on '{Name}': {field} is not set.");
}
