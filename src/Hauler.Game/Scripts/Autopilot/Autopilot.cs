using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// A driver of the game's own that plays it as a player would, through the same devices: each frame, before the
/// devices are read, it looks at what is on screen and holds the keys and the pad that go on from there. Dialogs
/// get the confirm key (or the focus moved to the wanted button first), the garage gets the buttons of the next
/// purchase and then its drive button, and the world gets the truck driven to the current destination.
/// </summary>
public sealed class Autopilot : EngineSystem
{
    /// <summary>Real seconds the autopilot waits after each press and each new scene, so fades and loads settle.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>Times the truck may be held by something without getting nearer its destination before the try is given up and restarted.</summary>
    public const int MostHoldsPerTry = 7;

    /// <summary>Fuel in percent below which the truck calls at the nearest fuel station on its way.</summary>
    public const int RefuelBelow = 30;

    private readonly VirtualInputBackend pilot;
    private readonly AutopilotDevices? devices;
    private readonly AutopilotControls controls;
    private readonly AutopilotDriver driver;
    private readonly Func<SceneObject>? badgeFactory;
    private SceneObject? badge;
    private UIGarage? garage;
    private UpgradeShop? shop;
    private UiDialog? lastDialog;
    private Key tapped = Key.None;
    private float settle = SettleSeconds;
    private Mission? playing;
    private int playingNumber;
    private MissionBase.MissionType playingKind;
    private double playingSince;
    private float playingWay;
    private bool garageTrip;
    private bool givingUp;
    private bool refuelled;
    private bool skipAsked;
    private int lastFailed = -1;
    private int failuresInARow;
    private readonly List<Vector3> stations = [];

    /// <summary>
    /// An autopilot holding <paramref name="pilot"/>'s keys and pad; with <paramref name="devices"/> it watches the
    /// real devices and hands back at the player's first key or click; <paramref name="badgeFactory"/> builds the
    /// label shown in every scene while it drives.
    /// </summary>
    public Autopilot(VirtualInputBackend pilot, AutopilotDevices? devices = null, Func<SceneObject>? badgeFactory = null)
    {
        this.pilot = pilot;
        this.devices = devices;
        this.badgeFactory = badgeFactory;
        controls = new AutopilotControls(pilot);
        driver = new AutopilotDriver(controls);
    }

    /// <summary>Raised when a mission the autopilot started is delivered or failed.</summary>
    public event Action<AutopilotMission>? MissionEnded;

    /// <summary>Runs before the devices are read, so what it holds counts this frame.</summary>
    public override int Order => -2000;

    /// <summary>True while the autopilot plays; false once the player took the controls back.</summary>
    public bool Engaged { get; private set; } = true;

    public AutopilotDriver Driver => driver;

    /// <summary>Real seconds each newly opened dialog stays up before it is answered (longer when someone watches).</summary>
    public float ReadingSeconds { get; set; } = SettleSeconds;

    /// <summary>
    /// After this many failed tries of one mission in a row the autopilot skips it through the failed dialog's
    /// video (when one is available); 0 never skips.
    /// </summary>
    public int SkipAfterFailures { get; set; }

    /// <summary>How many times the autopilot went to the garage from a mission to buy something.</summary>
    public int GarageTrips { get; private set; }

    /// <summary>Lets go of everything and leaves the game to the player.</summary>
    public void HandBack()
    {
        Engaged = false;
        pilot.ReleaseAll();
        if (RouteGuide.Current is { } guide)
        {
            guide.Stop = null;
        }

        if (badge is not null)
        {
            badge.Destroy();
            badge = null;
        }
    }

    /// <inheritdoc />
    protected override void OnAttached() => Runtime.Scenes.Loaded += OnSceneLoaded;

    /// <inheritdoc />
    protected override void OnInput()
    {
        if (!Engaged)
        {
            return;
        }

        if (devices is not null && devices.PlayerPressedSomething())
        {
            HandBack();
            return;
        }

        controls.Deadzone = Runtime.GetSystem<InputSystem>().GamepadDeadzone;
        var dt = Runtime.Clock.UnscaledDeltaTime;
        WatchMission();
        if (tapped != Key.None)
        {
            // A frame with the key up between two presses, so each press is seen.
            pilot.SetKey(tapped, false);
            tapped = Key.None;
            return;
        }

        settle -= dt;
        var dialog = Runtime.GetSystem<UiSystem>().TopDialog;
        if (dialog != lastDialog)
        {
            lastDialog = dialog;
            settle = dialog is null ? settle : MathF.Max(settle, ReadingSeconds);
        }

        if (dialog is not null || Runtime.Scenes.Current != LevelLoader.WorldScene)
        {
            driver.Rest();
        }

        if (settle > 0f)
        {
            return;
        }

        if (Runtime.Scenes.Current == LevelLoader.GarageScene)
        {
            InGarage(dialog);
        }
        else if (dialog is not null)
        {
            Answer(dialog);
        }
        else if (Runtime.Scenes.Current == LevelLoader.WorldScene)
        {
            InWorld(Runtime.Clock.DeltaTime);
        }
    }

    /// <inheritdoc />
    protected override void OnSceneUnloading()
    {
        garage = null;
        shop = null;
        lastDialog = null;
        badge = null;
        playing = null;
        givingUp = false;
    }

    private void OnSceneLoaded(string scene)
    {
        settle = SettleSeconds;
        garageTrip = false;
        refuelled = false;
        skipAsked = false;
        stations.Clear();
        if (Engaged && badgeFactory is not null)
        {
            badge = badgeFactory();
        }
    }

    private void Answer(UiDialog dialog)
    {
        if (UIWorld.uiWorld is { } fuel && dialog.SceneObject == fuel.panelFuelStation)
        {
            Refuel(fuel);
            return;
        }

        if (UIWorld.uiWorld is { } failed && dialog.SceneObject == failed.panelMissionF && !skipAsked
            && SkipAfterFailures > 0 && failuresInARow >= SkipAfterFailures)
        {
            // Without a video to watch the dialog stays, and the next answer is the retry.
            skipAsked = true;
            Press(failed.btnMFAds);
            return;
        }

        if (UIWorld.uiWorld is { } roadside && dialog.SceneObject == roadside.panelStore
            && roadside.panelStore.GetComponent<UIStore>() is { FirstUpgradeTaken: false } store && Mission.cMission is { } offered
            && FreeBoost(store, offered.missionType) is { Interactable: true, SceneObject.ActiveInHierarchy: true } boost)
        {
            Press(boost);
            return;
        }

        if (UIWorld.uiWorld is { } world && dialog.SceneObject == world.panelPause)
        {
            Press(givingUp ? world.btnPRestart : garageTrip ? world.btnPExit : world.btnPResume);
            return;
        }

        if (dialog.MainButton is not null)
        {
            Tap(Key.Enter);
        }
    }

    /// <summary>
    /// The garage's questions are declined (watching a video for money, the upgrade notice) or taken (driving
    /// the new truck when nothing more is to be bought, closing an advert); on its own screens the next purchase goes on.
    /// </summary>
    private void InGarage(UiDialog? dialog)
    {
        if (garage is null)
        {
            (garage, shop) = AutopilotGarage.Find();
            if (garage is null)
            {
                return;
            }
        }

        var shown = dialog?.SceneObject;
        if (shown is not null && (shown == garage.panelNoM || shown == garage.panelNewUpgr))
        {
            Tap(Key.Backspace);
        }
        else if (shown is not null && shown == garage.panelCong)
        {
            // The new truck: driven off at once, or the dialog closed while there is more to buy.
            Tap(WantsGarage() ? Key.Backspace : Key.Enter);
        }
        else if (shown is not null && shown != garage.panelMain && shown != garage.panelUpgr)
        {
            Answer(dialog!);
        }
        else if (AutopilotGarage.NextButton(garage, shop) is { } button && button == garage.btnB)
        {
            // The way back is the open panel's back key; the back button itself sits outside the panel.
            Tap(Key.Backspace);
        }
        else
        {
            Press(AutopilotGarage.NextButton(garage, shop));
        }
    }

    private void InWorld(float dt)
    {
        var mission = Mission.cMission;
        if (RouteGuide.Current is not { } guide)
        {
            // A world without the way to go drawn has nothing to drive along.
            driver.Rest();
            return;
        }

        if (mission is { activeM: true, destinationPoint: not null })
        {
            if (playing == mission && Runtime.Clock.WorldTime - playingSince < 1.0 && !MyGameManager.FreeRideMode && WantsGarage())
            {
                garageTrip = true;
                GarageTrips++;
                Tap(Key.Escape);
                return;
            }

            if (!givingUp && driver.HeldSinceNearer >= MostHoldsPerTry)
            {
                GiveUp();
                return;
            }

            // A call at a fuel station is a stop on the way the guide shows, so the maps draw where the truck goes.
            guide.Stop = FuelStop(mission.missionType);
            if (playingWay == 0f && playing == mission && guide.Stop is null && guide.Tracker.Route is { } way)
            {
                playingWay = way.Length;
            }

            driver.Drive(mission.missionType, dt);
            return;
        }

        // Out of a mission no call at a fuel station is on the way; in free ride the guide leads to the offer the
        // shortest drive reaches.
        guide.Stop = null;
        if (MyGameManager.FreeRideMode)
        {
            driver.Drive(MissionBase.MissionType.Time, dt);
            return;
        }

        driver.Rest();
    }

    /// <summary>
    /// The nearest fuel station while the tank runs low and this world has not filled it yet, else null. Only a
    /// mission without a clock or a burning charge makes the detour; on the others the tank lasts to the end.
    /// </summary>
    private Vector3? FuelStop(MissionBase.MissionType kind)
    {
        if (refuelled || MissionKinds.Find(kind) is not { Timed: false, Explosive: false }
            || Car.PlayerCar.playerCar is not { } car || car.FuelPercent >= RefuelBelow)
        {
            return null;
        }

        if (stations.Count == 0)
        {
            foreach (var station in SceneObject.FindComponents<Car.FuelStation>())
            {
                stations.Add(station.Transform.Position);
            }
        }

        Vector3? nearest = null;
        var truck = car.Transform.Position;
        foreach (var station in stations)
        {
            if (nearest is null || Vector3.DistanceSquared(station, truck) < Vector3.DistanceSquared(nearest.Value, truck))
            {
                nearest = station;
            }
        }

        return nearest;
    }

    /// <summary>The fuel dialog: the slider is moved up (quickly, a key a frame) as far as the money allows, then the purchase is made.</summary>
    private void Refuel(UIWorld ui)
    {
        refuelled = true;
        if (ui.sliderNoFuel is not { } slider || ui.btnFuelBuy is not { } buy)
        {
            return;
        }

        var wallet = Wallet.Current;
        var affordable = wallet.CanPay(Car.FuelStation.price);
        if (!affordable || (slider.Value < slider.MaxValue - 0.001f && Car.FuelStation.price < wallet.Money * 0.5f))
        {
            Runtime.GetSystem<UiSystem>().Focus(slider);
            pilot.SetKey(affordable ? Key.Right : Key.Left, true);
            tapped = affordable ? Key.Right : Key.Left;
            return;
        }

        Press(buy);
    }

    /// <summary>The truck keeps being held: the try counts as failed and the mission is restarted from the pause menu.</summary>
    private void GiveUp()
    {
        givingUp = true;
        if (playing is not null)
        {
            Report(new AutopilotMission(playingNumber, playingKind, MissionEndReason.GivenUp, 0, Runtime.Clock.WorldTime - playingSince, playingWay));
            playing = null;
        }

        Tap(Key.Escape);
    }

    private static bool WantsGarage() =>
        GarageSettings.garageSceneSettings is { } settings && AutopilotShopping.Next(settings).What != AutopilotPurchase.Kind.Nothing;

    /// <summary>Notes when a mission starts, and reports it when it ends delivered or failed.</summary>
    private void WatchMission()
    {
        var mission = Mission.cMission;
        if (givingUp)
        {
            return;
        }

        if (playing is null)
        {
            if (mission is { activeM: true })
            {
                driver.NewAttempt();
                playing = mission;
                playingNumber = GameSaver.CLevel;
                playingKind = mission.missionType;
                playingSince = Runtime.Clock.WorldTime;
                playingWay = 0f;
            }

            return;
        }

        if (mission == playing && playing.activeM)
        {
            return;
        }

        var ended = playing;
        playing = null;

        // A mission left for the garage is no try, and one given up was reported as it was given up.
        if (ended.EndReason is MissionEndReason.None or MissionEndReason.GivenUp)
        {
            return;
        }

        var pay = ended.EndReason == MissionEndReason.Delivered ? Mission.cMissionMoney : 0;
        Report(new AutopilotMission(playingNumber, playingKind, ended.EndReason, pay, Runtime.Clock.WorldTime - playingSince, playingWay));
    }

    private void Report(AutopilotMission mission)
    {
        failuresInARow = mission.Delivered ? 0 : mission.Number == lastFailed ? failuresInARow + 1 : 1;
        lastFailed = mission.Delivered ? -1 : mission.Number;
        MissionEnded?.Invoke(mission);
    }

    /// <summary>
    /// The free boost of the roadside store: more speed where only the clock or the rivals count, else the shield,
    /// which keeps the truck, fragile or explosive cargo whole through every impact and ramming.
    /// </summary>
    private static UiButton? FreeBoost(UIStore store, MissionBase.MissionType kind) =>
        MissionKinds.Find(kind) is { Fragile: false, Explosive: false, Chased: false } ? store.btnSpeed : store.btnShield;

    /// <summary>Focuses the button and presses the confirm key on it, as the keyboard would.</summary>
    private void Press(UiButton? button)
    {
        if (button is null || !button.SceneObject.ActiveInHierarchy || !button.Interactable)
        {
            return;
        }

        Runtime.GetSystem<UiSystem>().Focus(button);
        Tap(Key.Enter);
    }

    private void Tap(Key key)
    {
        pilot.SetKey(key, true);
        tapped = key;
        settle = SettleSeconds;
    }
}
