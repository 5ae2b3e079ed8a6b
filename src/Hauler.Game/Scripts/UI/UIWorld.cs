using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI;

/// <summary>The world's interface: its single instance publishes itself on creation.</summary>
public sealed class UIWorld : Component
{
    /// <summary>The time scale of a paused world: slowed to a crawl, so real-time animations still play.</summary>
    public const float PausedTimeScale = 0.0001f;

    public static UIWorld? uiWorld;

    public UiLabel? labelCLevel;
    public SceneObject? panelBg;
    public SceneObject? panelStore;
    public UiButton? btnStoreContinue;
    public SceneObject? panelFuelStation;
    public UiSlider? sliderNoFuel;
    public UiLabel? labelMNoFuelPrice;
    public UiButton? btnFuelBuy;
    public UiButton? btnFuelMoneyAds;

    /// <summary>The last text handed to the bubble hook (nothing is drawn for it).</summary>
    public string? LastBubble { get; private set; }

    /// <summary>How many texts the bubble hook received.</summary>
    public int BubbleCount { get; private set; }

    /// <summary>The kind and offered reward of the last mission briefing asked for.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing { get; private set; }

    /// <summary>The truck's health in percent, as last shown.</summary>
    public int ShownHp { get; private set; }

    /// <summary>The fuel in percent, as last shown.</summary>
    public int ShownFuel { get; private set; }

    /// <summary>The speed reading, as last shown.</summary>
    public int ShownSpeed { get; private set; }

    /// <summary>How many times the no-fuel dialog was asked for.</summary>
    public int NoFuelCount { get; private set; }

    /// <summary>How many times the no-money dialog was asked for.</summary>
    public int NoMoneyCount { get; private set; }

    /// <summary>Shows the truck's health in percent.</summary>
    public void SetHp(int a) => ShownHp = a;

    /// <summary>Shows the fuel in percent.</summary>
    public void SetFuel(int a) => ShownFuel = a;

    /// <summary>Shows the speed reading.</summary>
    public void SetSpeed(int a) => ShownSpeed = a;

    /// <summary>Opens the no-fuel dialog.</summary>
    public void ShowNoFuel() => NoFuelCount++;

    /// <summary>Opens the no-money dialog.</summary>
    public void ShowNoM() => NoMoneyCount++;
    /// <summary>Whether the mission's time widget is shown, and the seconds it shows.</summary>
    public bool TimerShown { get; private set; }

    public int TimerSeconds { get; private set; }

    /// <summary>Whether the cargo condition widget is shown, and the condition it shows.</summary>
    public bool CargoHealthShown { get; private set; }

    public int CargoHealthValue { get; private set; }

    /// <summary>Whether the explosive widget is shown, and the charge it shows.</summary>
    public bool ExplosiveShown { get; private set; }

    public int ExplosiveValue { get; private set; }

    /// <summary>The money the display shows, as last refreshed from the saved value.</summary>
    public float ShownMoney { get; private set; }

    /// <summary>The payment of the open mission-done dialog, or none while it is closed.</summary>
    public int? DoneMissionPayment { get; private set; }

    /// <summary>True once the every-mission-done dialog was asked for.</summary>
    public bool GameDoneShown { get; private set; }

    /// <summary>True once the mission-failed dialog was asked for.</summary>
    public bool MissionFailedShown { get; private set; }

    /// <summary>Shows the briefing of the current mission with its kind and offered reward.</summary>
    public void SetAMissionGUI(MissionBase.MissionType missionType, int missionMoney) => LastBriefing = (missionType, missionMoney);

    public void SetTimer(bool show) => TimerShown = show;

    public void SetTimer(int seconds) => TimerSeconds = seconds;

    public void SetCargoHealth(bool show) => CargoHealthShown = show;

    public void SetCargoHealth(int value) => CargoHealthValue = value;

    public void SetExplosive(bool show) => ExplosiveShown = show;

    public void SetExplosive(int value) => ExplosiveValue = value;

    public void SetPlayerMoney() => ShownMoney = GameSaver.PlayerMoney;

    public void SetDoneMission(int a) => DoneMissionPayment = a;

    public void ShowGameDone() => GameDoneShown = true;

    public void SetFMission() => MissionFailedShown = true;

    /// <summary>Pauses (true) or resumes (false) the world.</summary>
    public static void PauseGame(bool a) => Clock.TimeScale = a ? PausedTimeScale : 1f;

    /// <summary>Pauses the world and opens the fuel dialog over the dimmed background; the mission counter hides.</summary>
    public void ShowFuelStation()
    {
        PauseGame(true);
        labelCLevel?.SceneObject.SetActive(false);
        ShowPanel(panelFuelStation);
        ShowPanel(panelBg);
    }

    /// <summary>Writes the percent the selection adds (held to 0..100) and its price into the fuel dialog.</summary>
    public void SetFuelStation(float a, int l)
    {
        if (labelMNoFuelPrice is not null)
        {
            labelMNoFuelPrice.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(l, 0, 100)}% = T$") + a.ToString("n0", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Closes the fuel dialog and resumes the world; the mission counter stays hidden.</summary>
    public void HideFuel()
    {
        ClickSound.Click();
        PauseGame(false);
        HidePanel(panelFuelStation);
        HidePanel(panelBg);
    }

    /// <summary>Display hook of the hint bubbles; it has no visible effect.</summary>
    public void ShowBubble(string text)
    {
        LastBubble = text;
        BubbleCount++;
    }

    protected override void OnCreated() => uiWorld = this;

    protected override void OnDestroyed()
    {
        if (uiWorld == this)
        {
            uiWorld = null;
        }
    }

    private static void ShowPanel(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.ShowPanel(panel);
        }
    }

    private static void HidePanel(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.HidePanel(panel);
        }
    }

    [ProcessReset]
    private static void ResetStatics() => uiWorld = null;
}
