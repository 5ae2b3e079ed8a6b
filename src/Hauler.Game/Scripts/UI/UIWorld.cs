using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The world's interface, as the rest of the game sees it: the designer's widgets and the operations on them,
/// each handed to the part it belongs to (the HUD panel, the truck's gauges, the mission offer, the result
/// dialogs, the pause dialog, the fuel dialogs). Its single instance publishes itself on creation. Every label
/// and panel is optional, so a world without an interface still runs its missions.
/// </summary>
public sealed class UIWorld : Component
{
    /// <summary>Seconds of real time a money change counts over.</summary>
    public const float MoneyCountSeconds = 1f;

    /// <summary>Seconds of real time the money flash stays up.</summary>
    public const float FlashSeconds = 0.75f;

    /// <summary>Real seconds a hint bubble stays up, long enough to read a line.</summary>
    public const float BubbleSeconds = 4f;

    /// <summary>The time scale of a paused world: slowed to a crawl, so real-time animations still play.</summary>
    public const float PausedTimeScale = WorldPause.PausedTimeScale;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static UIWorld? uiWorld
    {
        get => WorldSession.Current.UIWorld;
        set => WorldSession.Current.UIWorld = value;
    }

    /// <summary>The sources the last pause muted.</summary>
    public static List<AudioSource>? aus
    {
        get => WorldSession.Current.MutedAudio;
        set => WorldSession.Current.MutedAudio = value;
    }
#pragma warning restore IDE1006

    public UiLabel? labelCLevel;
    public UiLabel? labelPlayerMoney;
    public UiLabel? carUIPlayerMoney;
    public UiLabel? labelMissionMoney;
    public UiLabel? missionAStartText;
    public UiLabel? labelMissionDoneMoney;

    /// <summary>How the pay came from the offer, under the reward.</summary>
    public UiLabel? labelMissionDoneBreakdown;

    /// <summary>Why the mission failed, under the failure's title.</summary>
    public UiLabel? labelMissionFReason;

    /// <summary>The truck's share of the offered pay, beside the pay.</summary>
    public UiLabel? labelMissionMoneyBonus;

    /// <summary>The offer's rows of what the run is, top down; each holds an icon and a label.</summary>
    public List<SceneObject> offerRows = [];

    /// <summary>The icon of each kind of offer line, in the order of <see cref="OfferLine"/>.</summary>
    public List<UiSprite> offerIconList = [];

    /// <summary>One icon per mission kind, in the order of the kinds.</summary>
    public List<SceneObject> missionTypeGo = [];

    /// <summary>The money flash; an audio source on its object plays with it.</summary>
    public UiLabel? labelMM;
    public SceneObject? panelBubble;
    public UiLabel? labelBubble;

    public UiButton? btnMusic;

    /// <summary>The music button's pictures: playing, then paused.</summary>
    public List<UiSprite> musicSpriteList = [];

    public SceneObject? panelBg;
    public SceneObject? panelMission;
    public SceneObject? panelPause;
    public SceneObject? panelStore;
    public SceneObject? panelMissionDone;
    public SceneObject? panelGameDone;
    public SceneObject? panelMissionF;
    public SceneObject? panelFuelStation;
    public SceneObject? panelNoFuel;
    public SceneObject? panelNoM;

    public UiButton? btnCamera;
    public UiButton? btnPause;
    public UiButton? btnPExit;
    public UiButton? btnPRestart;
    public UiButton? btnPResume;

    /// <summary>The pause dialog's way into photo mode, which photo mode itself answers.</summary>
    public UiButton? btnPPhoto;
    public UiButton? btnMStart;
    public UiButton? btnStoreContinue;
    public UiButton? btnMDContinue;
    public UiButton? btnMDAds;
    public UiButton? btnMFRestart;
    public UiButton? btnMFAds;
    public UiButton? btnFuelBuy;
    public UiButton? btnFuelMoneyAds;
    public UiSlider? sliderNoFuel;
    public UiLabel? labelMNoFuelPrice;
    public UiButton? btnNoFuelRestart;
    public UiButton? btnFuelAds;
    public UiButton? btnNoMAds;
    public UiButton? btnNoMGarage;
    public UiButton? btnGameDone;
    public UiButton? btnMap;

    /// <summary>Money a video grants in the fuel-station and no-money dialogs.</summary>
    public const int VideoMoney = 1000;

    private readonly HudPanel hud;
    private readonly TruckGauges gauges = new();
    private readonly MissionOffer offer;
    private readonly ResultDialogs results;
    private readonly PauseDialog pause;
    private readonly FuelDialogs fuel;

    public UIWorld()
    {
        hud = new HudPanel(this);
        offer = new MissionOffer(this);
        results = new ResultDialogs(this);
        pause = new PauseDialog(this);
        fuel = new FuelDialogs(this);
    }

    /// <summary>The last text handed to the bubble hook.</summary>
    public string? LastBubble => hud.LastBubble;

    /// <summary>How many texts the bubble hook received.</summary>
    public int BubbleCount => hud.BubbleCount;

    /// <summary>The kind and offered reward of the last mission offer.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing => offer.LastBriefing;

    /// <summary>The lines of what the run is that the last offer showed.</summary>
    public IReadOnlyList<(OfferLine Line, string Text)> OfferLinesShown => offer.LastLines;

    /// <summary>The truck's health in percent, as last shown.</summary>
    public int ShownHp => gauges.ShownHp;

    /// <summary>The fuel in percent, as last shown.</summary>
    public int ShownFuel => gauges.ShownFuel;

    /// <summary>The speed reading, as last shown.</summary>
    public int ShownSpeed => gauges.ShownSpeed;

    /// <summary>How many times the no-fuel dialog was opened.</summary>
    public int NoFuelCount => fuel.NoFuelCount;

    /// <summary>How many times the no-money dialog was opened.</summary>
    public int NoMoneyCount => results.NoMoneyCount;

    /// <summary>Whether the mission's time widget is shown, and the seconds it shows.</summary>
    public bool TimerShown => gauges.TimerShown;

    public int TimerSeconds => gauges.TimerSeconds;

    /// <summary>Whether the cargo condition widget is shown, and the condition it shows.</summary>
    public bool CargoHealthShown => gauges.CargoHealthShown;

    public int CargoHealthValue => gauges.CargoHealthValue;

    /// <summary>Whether the explosive widget is shown, and the charge it shows.</summary>
    public bool ExplosiveShown => gauges.ExplosiveShown;

    public int ExplosiveValue => gauges.ExplosiveValue;

    /// <summary>The money the display shows or is counting towards.</summary>
    public float ShownMoney => hud.ShownMoney;

    /// <summary>The payment of the open mission-done dialog, or none while it is closed.</summary>
    public int? DoneMissionPayment => results.DoneMissionPayment;

    /// <summary>True once the every-mission-done dialog was opened.</summary>
    public bool GameDoneShown => results.GameDoneShown;

    /// <summary>True once the mission-failed dialog was opened.</summary>
    public bool MissionFailedShown => results.MissionFailedShown;

    /// <summary>The reason the last mission-failed dialog gave.</summary>
    public MissionEndReason? FailureReason => results.FailureReason;

    /// <summary>True while a dialog or the map is up (the driving keys then move the interface focus).</summary>
    public bool AnyDialogOpen =>
        IsUp(panelPause) || IsUp(panelMission) || IsUp(panelStore) || IsUp(panelMissionDone) || IsUp(panelGameDone)
        || IsUp(panelMissionF) || IsUp(panelFuelStation) || IsUp(panelNoFuel) || IsUp(panelNoM);

    /// <summary>Pauses (true) or resumes (false) the world; the money display is refreshed either way.</summary>
    public static void PauseGame(bool a)
    {
        aus ??= [];
        uiWorld?.SetPlayerMoney();
        if (a)
        {
            WorldPause.Pause(aus);
        }
        else
        {
            WorldPause.Resume(aus);
        }
    }

    public void SetSpeed(int a) => gauges.SetSpeed(a);

    public void SetFuel(int a) => gauges.SetFuel(a);

    public void SetHp(int a) => gauges.SetHp(a);

    /// <summary>Counts the money labels to the saved money over a second of real time.</summary>
    public void SetPlayerMoney() => hud.SetPlayerMoney();

    /// <summary>The offer of the mission <paramref name="briefing"/> tells of.</summary>
    public void SetAMissionGUI(MissionBriefing briefing) => offer.SetAMissionGUI(briefing);

    public void SetTimer(bool a) => gauges.SetTimer(a);

    /// <summary>The remaining seconds as minutes and two-digit seconds.</summary>
    public void SetTimer(int t) => gauges.SetTimer(t);

    public void SetCargoHealth(bool a) => gauges.SetCargoHealth(a);

    public void SetCargoHealth(int h) => gauges.SetCargoHealth(h);

    public void SetExplosive(bool a) => gauges.SetExplosive(a);

    public void SetExplosive(int h) => gauges.SetExplosive(h);

    /// <summary>Flashes a money change for a moment of real time, with its sound.</summary>
    public void SetMM(int a) => hud.SetMM(a);

    /// <summary>The music button shows whether the music is switched off.</summary>
    public void SetMusicPause() => hud.SetMusicPause();

    /// <summary>The mission-done dialog with the payment of the mission and how it came from the offer.</summary>
    public void SetDoneMission(MissionPayout payout) => results.SetDoneMission(payout);

    public void ShowGameDone() => results.ShowGameDone();

    /// <summary>The mission-failed dialog, saying why.</summary>
    public void SetFMission(MissionEndReason reason) => results.SetFMission(reason);

    public void ShowNoFuel() => fuel.ShowNoFuel();

    public void ShowNoM() => results.ShowNoM();

    /// <summary>Pauses the world and opens the fuel dialog over the dimmed background; the mission counter hides.</summary>
    public void ShowFuelStation() => fuel.ShowFuelStation();

    /// <summary>Writes the percent the selection adds (held to 0..100) and its price into the fuel dialog.</summary>
    public void SetFuelStation(float a, int l) => fuel.SetFuelStation(a, l);

    /// <summary>Closes the fuel dialog and resumes the world; the mission counter stays hidden.</summary>
    public void HideFuel() => fuel.HideFuel();

    /// <summary>Shows a hint in the bubble above the bottom edge for a few real seconds; a newer hint replaces it.</summary>
    public void ShowBubble(string text) => hud.ShowBubble(text);

    /// <summary>Sets the music icon and attaches every button's handler.</summary>
    public void BtnInit()
    {
        SetMusicPause();
        hud.AttachButtons();
        pause.AttachButtons();
        offer.AttachButtons();
        results.AttachButtons();
        fuel.AttachButtons();
    }

    /// <summary>The timer's text: minutes without leading zeros and two-digit seconds.</summary>
    public static string TimerText(int t) => TimerTexts.Write(t);

    internal void ShowCounter(bool show) => hud.ShowCounter(show);

    internal void OpenWithBackground(SceneObject? panel)
    {
        DialogKit.Open(panel);
        DialogKit.Open(panelBg);
    }

    internal void CloseWithBackground(SceneObject? panel)
    {
        DialogKit.Close(panel);
        DialogKit.Close(panelBg);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        uiWorld = this;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        gauges.Start();
        BtnInit();
        hud.Start();
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => hud.Stop();

    private static bool IsUp(SceneObject? dialog) => dialog is { ActiveSelf: true };
}
