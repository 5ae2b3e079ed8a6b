using System.Globalization;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The world's interface: the money, the mission counter, the mission offer and the money flash, the truck
/// display's gauges and mission widgets (written through <see cref="CarUI"/>), and the dialogs of the world
/// with the pause. Its single instance publishes itself on creation. Every label and panel is optional, so a
/// world without an interface still runs its missions.
/// </summary>
public sealed class UIWorld : Component
{
    /// <summary>Seconds of real time a money change counts over.</summary>
    public const float MoneyCountSeconds = 1f;

    /// <summary>Seconds of real time the money flash stays up.</summary>
    public const float FlashSeconds = 0.75f;

    /// <summary>Real seconds a hint bubble stays up, long enough to read a line.</summary>
    public const float BubbleSeconds = 4f;

    /// <summary>The prefix of every amount of money.</summary>
    public const string MoneyPrefix = "T$";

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

    private static readonly NumberTexts Percents = new(-100, 200, "%");

    private readonly TimerTexts timerTexts = new();
    private NumberTexts speedTexts = new(0, 400, " km/h");
    private float cMoney;
    private bool firstMission = true;
    private bool mdSkipAd;
    private Routine? flashRoutine;
    private Routine? bubbleRoutine;

    /// <summary>The last text handed to the bubble hook (nothing is drawn for it).</summary>
    public string? LastBubble { get; private set; }

    /// <summary>How many texts the bubble hook received.</summary>
    public int BubbleCount { get; private set; }

    /// <summary>The kind and offered reward of the last mission offer.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing { get; private set; }

    /// <summary>The truck's health in percent, as last shown.</summary>
    public int ShownHp { get; private set; }

    /// <summary>The fuel in percent, as last shown.</summary>
    public int ShownFuel { get; private set; }

    /// <summary>The speed reading, as last shown.</summary>
    public int ShownSpeed { get; private set; }

    /// <summary>How many times the no-fuel dialog was opened.</summary>
    public int NoFuelCount { get; private set; }

    /// <summary>How many times the no-money dialog was opened.</summary>
    public int NoMoneyCount { get; private set; }

    /// <summary>Whether the mission's time widget is shown, and the seconds it shows.</summary>
    public bool TimerShown { get; private set; }

    public int TimerSeconds { get; private set; }

    /// <summary>Whether the cargo condition widget is shown, and the condition it shows.</summary>
    public bool CargoHealthShown { get; private set; }

    public int CargoHealthValue { get; private set; }

    /// <summary>Whether the explosive widget is shown, and the charge it shows.</summary>
    public bool ExplosiveShown { get; private set; }

    public int ExplosiveValue { get; private set; }

    /// <summary>The money the display shows or is counting towards.</summary>
    public float ShownMoney => cMoney;

    /// <summary>The payment of the open mission-done dialog, or none while it is closed.</summary>
    public int? DoneMissionPayment { get; private set; }

    /// <summary>True once the every-mission-done dialog was opened.</summary>
    public bool GameDoneShown { get; private set; }

    /// <summary>True once the mission-failed dialog was opened.</summary>
    public bool MissionFailedShown { get; private set; }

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

    public void SetSpeed(int a)
    {
        ShownSpeed = a;
        SetText(CarUI.carUI?.textSpeed, speedTexts.Of(a));
    }

    public void SetFuel(int a)
    {
        ShownFuel = a;
        SetText(CarUI.carUI?.textfuel, Percents.Of(a));
    }

    public void SetHp(int a)
    {
        ShownHp = a;
        SetText(CarUI.carUI?.textHp, Percents.Of(a));
    }

    /// <summary>Counts both money labels from the shown amount to the saved money over a second of real time.</summary>
    public void SetPlayerMoney()
    {
        var target = GameSaver.PlayerMoney;
        Tweens.Value(cMoney, target, MoneyCountSeconds, WriteMoney).InRealTime().TieTo(SceneObject);
        cMoney = target;
    }

    /// <summary>The offer of a mission of kind <paramref name="missionType"/> paying <paramref name="a"/>.</summary>
    public void SetAMissionGUI(MissionBase.MissionType missionType, int a)
    {
        LastBriefing = (missionType, a);
        foreach (var icon in missionTypeGo)
        {
            icon.SetActive(false);
        }

        if (MissionKinds.Find(missionType) is { } kind)
        {
            if ((int)kind.Type < missionTypeGo.Count)
            {
                missionTypeGo[(int)kind.Type].SetActive(true);
            }

            if (missionAStartText is not null)
            {
                missionAStartText.Text = GameLocalization.GetCL(kind.DescriptionId);
            }
        }

        SetText(labelMissionMoney, MoneyPrefix + a.ToString(CultureInfo.InvariantCulture));
        if (firstMission)
        {
            panelBg?.SetActive(true);
            panelMission?.SetActive(true);
            firstMission = false;
        }
        else
        {
            Open(panelMission);
        }

        if (MyGameManager.FreeRideMode)
        {
            PauseGame(true);
            ShowCounter(false);
        }
    }

    public void SetTimer(bool a)
    {
        TimerShown = a;
        CarUI.carUI?.panelTime?.SetActive(a);
    }

    /// <summary>The remaining seconds as minutes and two-digit seconds.</summary>
    public void SetTimer(int t)
    {
        TimerSeconds = t;
        SetText(CarUI.carUI?.textTime, timerTexts.Of(t));
    }

    public void SetCargoHealth(bool a)
    {
        CargoHealthShown = a;
        CarUI.carUI?.panelHealth?.SetActive(a);
    }

    public void SetCargoHealth(int h)
    {
        CargoHealthValue = h;
        SetText(CarUI.carUI?.textHealth, Percents.Of(h));
    }

    public void SetExplosive(bool a)
    {
        ExplosiveShown = a;
        CarUI.carUI?.panelExplosive?.SetActive(a);
    }

    public void SetExplosive(int h)
    {
        ExplosiveValue = h;
        SetText(CarUI.carUI?.textExplosive, Percents.Of(h));
    }

    /// <summary>Flashes a money change for a moment of real time, with its sound.</summary>
    public void SetMM(int a)
    {
        var magnitude = Math.Abs((long)a).ToString(CultureInfo.InvariantCulture);
        SetText(labelMM, a < 0 ? "-" + MoneyPrefix + magnitude : MoneyPrefix + magnitude);
        StopRoutine(flashRoutine);
        flashRoutine = StartRoutine(StartSetMM());
    }

    /// <summary>The music button shows whether the music is switched off.</summary>
    public void SetMusicPause()
    {
        if (btnMusic?.TargetImage is { } image && musicSpriteList.Count >= 2)
        {
            image.Sprite = musicSpriteList[GameSaver.PauseMusic ? 1 : 0];
        }
    }

    /// <summary>The mission-done dialog with the payment of the mission.</summary>
    public void SetDoneMission(int a)
    {
        DoneMissionPayment = a;
        ShowCounter(false);
        if (labelMissionDoneMoney is not null)
        {
            labelMissionDoneMoney.Text = RewardCaption() + a.ToString("n0", CultureInfo.CurrentCulture);
        }

        if (btnMDAds is not null)
        {
            btnMDAds.Interactable = true;
        }

        PauseGame(true);
        OpenWithBackground(panelMissionDone);
    }

    public void ShowGameDone()
    {
        GameDoneShown = true;
        PauseGame(true);
        OpenWithBackground(panelGameDone);
    }

    public void SetFMission()
    {
        MissionFailedShown = true;
        ShowCounter(false);
        PauseGame(true);
        OpenWithBackground(panelMissionF);
        if (MyGameManager.FreeRideMode)
        {
            btnMFAds?.SceneObject.SetActive(false);
        }
    }

    public void ShowNoFuel()
    {
        NoFuelCount++;
        PauseGame(true);
        ShowCounter(false);
        OpenWithBackground(panelNoFuel);
    }

    public void ShowNoM()
    {
        NoMoneyCount++;
        PauseGame(true);
        OpenWithBackground(panelNoM);
    }

    /// <summary>Pauses the world and opens the fuel dialog over the dimmed background; the mission counter hides.</summary>
    public void ShowFuelStation()
    {
        PauseGame(true);
        ShowCounter(false);
        OpenWithBackground(panelFuelStation);
    }

    /// <summary>Writes the percent the selection adds (held to 0..100) and its price into the fuel dialog.</summary>
    public void SetFuelStation(float a, int l)
    {
        SetText(labelMNoFuelPrice, string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(l, 0, 100)}% = ") + MoneyText(a));
    }

    /// <summary>Closes the fuel dialog and resumes the world; the mission counter stays hidden.</summary>
    public void HideFuel()
    {
        ClickSound.Click();
        PauseGame(false);
        CloseWithBackground(panelFuelStation);
    }

    /// <summary>Shows a hint in the bubble above the bottom edge for a few real seconds; a newer hint replaces it.</summary>
    public void ShowBubble(string text)
    {
        LastBubble = text;
        BubbleCount++;
        if (panelBubble is null)
        {
            return;
        }

        SetText(labelBubble, text);
        StopRoutine(bubbleRoutine);
        bubbleRoutine = StartRoutine(ShowBubbleFor(panelBubble));
    }

    /// <summary>Sets the music icon and attaches every button's handler.</summary>
    public void BtnInit()
    {
        SetMusicPause();
        WorldButtons.Attach(this);
    }

    /// <summary>The reward the doubling video grants: the mission pays once more, counted up on the dialog.</summary>
    internal void DoubleReward()
    {
        if (labelMissionDoneMoney is { } label)
        {
            var caption = RewardCaption();
            Tweens.Value(Mission.cMissionMoney, Mission.cMissionMoney * 2f, MoneyCountSeconds, v => label.Text = caption + v.ToString("n0", CultureInfo.CurrentCulture))
                .InRealTime().TieTo(SceneObject);
        }

        GameSaver.PlayerMoney += Mission.cMissionMoney;
        if (btnMDAds is not null)
        {
            btnMDAds.Interactable = false;
        }

        mdSkipAd = true;
        SetPlayerMoney();
    }

    /// <summary>True once, after a doubled reward: that continue shows no interstitial.</summary>
    internal bool TakeSkipAd()
    {
        var skip = mdSkipAd;
        mdSkipAd = false;
        return skip;
    }

    internal void ShowCounter(bool show) => labelCLevel?.SceneObject.SetActive(show);

    internal void OpenWithBackground(SceneObject? panel)
    {
        Open(panel);
        Open(panelBg);
    }

    internal void CloseWithBackground(SceneObject? panel)
    {
        Close(panel);
        Close(panelBg);
    }

    internal static void Open(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.ShowPanel(panel);
        }
    }

    internal static void Close(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.HidePanel(panel);
        }
    }

    /// <summary>The timer's text: minutes without leading zeros and two-digit seconds.</summary>
    public static string TimerText(int t) => TimerTexts.Write(t);

    /// <summary>An amount of money as the interface shows it: the prefix and the grouped whole number.</summary>
    public static string MoneyText(float amount) => MoneyPrefix + amount.ToString("n0", CultureInfo.CurrentCulture);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        uiWorld = this;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        SetTimer(false);
        SetCargoHealth(false);
        SetExplosive(false);
        BtnInit();
        cMoney = GameSaver.PlayerMoney;
        // The texts are asked for only where there is something to write them on.
        if (labelCLevel is not null)
        {
            labelCLevel.Text = string.Create(CultureInfo.InvariantCulture, $"{GameLocalization.GetCL(TextIds.MissionCounterCaption)} {GameSaver.CLevel + 1}/{MissionSO.GetMissions().Count}");
        }

        if (CarUI.carUI is not null)
        {
            speedTexts = new NumberTexts(0, 400, " " + GameLocalization.GetCL(TextIds.SpeedUnit));
        }
        if (MyGameManager.FreeRideMode)
        {
            ShowCounter(false);
        }

        SetPlayerMoney();
    }

    private static System.Collections.IEnumerator ShowBubbleFor(SceneObject bubble)
    {
        PanelFader.ShowPanel(bubble);
        yield return new WaitRealSeconds(BubbleSeconds);
        PanelFader.HidePanel(bubble);
    }

    private System.Collections.IEnumerator StartSetMM()
    {
        if (labelMM is null)
        {
            yield break;
        }

        var flash = labelMM.SceneObject;
        PanelFader.ShowPanel(flash);
        if (flash.GetComponent<AudioSource>() is { IsPlaying: false } sound)
        {
            sound.Play();
        }

        yield return new WaitRealSeconds(FlashSeconds);
        PanelFader.HidePanel(flash);
    }

    private static bool IsUp(SceneObject? dialog) => dialog is { ActiveSelf: true };

    private static string RewardCaption() => GameLocalization.GetCL(TextIds.RewardCaption) + " = " + MoneyPrefix;

    private void WriteMoney(float value)
    {
        var text = MoneyText(value);
        SetText(labelPlayerMoney, text);
        SetText(carUIPlayerMoney, text);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
