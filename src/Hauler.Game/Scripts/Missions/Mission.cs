using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// A delivery of the story: one child of the catalogue, with its destination point below it. It runs from the
/// player's acceptance to the payment at the destination, or to its failure on the clock, the cargo gauge, the
/// explosive charge or a rival's arrival.
/// </summary>
public sealed class Mission : MissionBase
{
    /// <summary>World seconds after a story completion before the engine-stop sound plays.</summary>
    public const float EngineStopDelay = 0.155f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>The current mission; every other part of the world reaches the mission through it.</summary>
    public static Mission? cMission
    {
        get => WorldSession.Current.Mission;
        set => WorldSession.Current.Mission = value;
    }

    /// <summary>The last payment, for the double-reward offer.</summary>
    public static int cMissionMoney
    {
        get => GameRun.Current.MissionMoney;
        set => GameRun.Current.MissionMoney = value;
    }
#pragma warning restore IDE1006

    /// <summary>Time limit in seconds; 0 lets <see cref="SetMission"/> derive it from the distance.</summary>
    public int missionTime;

    /// <summary>The offered reward after <see cref="SetMission"/>; the payment once completed.</summary>
    public int missionMoney;

    public int chaseLevel = 1;

    /// <summary>Cargo condition in percent, or the explosive charge of the explosive kinds.</summary>
    public int cargoHealth = 100;

    public int cargoType;

    public bool doneMission;

    /// <summary>The object of the <see cref="DestinationPoint"/> below this mission; found by <see cref="SetMission"/>.</summary>
    public SceneObject? destinationPoint;

    /// <summary>Set on completion until the doubling video has paid the payment once more.</summary>
    private bool doublable;

    /// <summary>Why the last run of this mission ended; none while it runs or before it first starts.</summary>
    public MissionEndReason EndReason { get; private set; }

    /// <summary>The part of the offer the player's truck added.</summary>
    public int TruckBonus { get; private set; }

    /// <summary>What the last offer of this mission told; none before <see cref="SetMission"/>.</summary>
    public MissionBriefing? Briefing { get; private set; }

    /// <summary>How the last completion's pay came from the offer; none before one.</summary>
    public MissionPayout? Payout { get; private set; }

    private static UIWorld Ui => UIWorld.uiWorld!;

    private static MyGameManager Manager => MyGameManager.myGameManager!;

    /// <summary>Prepares the offer and the time limit and shows the briefing.</summary>
    public void SetMission()
    {
        var destination = GetComponentInChildren<DestinationPoint>(includeInactive: true)
            ?? throw new InvalidOperationException($"The mission '{Name}' has no destination point below it.");
        destinationPoint = destination.SceneObject;

        var multiplier = MyGameManager.myGameManager?.RewardMultiplier(missionType) ?? 0f;
        var kindCargo = MissionRewards.CargoTypeOf(missionType);
        if (kindCargo >= 0)
        {
            cargoType = kindCargo;
        }

        var distance = Vector3.Distance(Transform.Position, destinationPoint.Transform.Position);
        missionMoney = MissionRewards.Offer(multiplier, distance, GameSaver.PlayerCCar);
        TruckBonus = MissionRewards.TruckBonus(multiplier, distance, GameSaver.PlayerCCar);
        if (missionTime == 0)
        {
            missionTime = MissionRewards.TimeLimit(distance);
        }

        Briefing = MissionBriefing.Of(this, MyGameManager.myGameManager?.deliveryMap);
        UIWorld.uiWorld?.SetAMissionGUI(Briefing);
    }

    /// <summary>The player accepted the mission: the destination is armed and the kind's mechanisms start.</summary>
    public void StartMission()
    {
        activeM = true;
        doneMission = false;
        EndReason = MissionEndReason.None;
        destinationPoint!.GetComponent<DestinationPoint>()!.MyStart();

        var kind = MissionKinds.Find(missionType);
        if (kind is { Timed: true })
        {
            Ui.SetTimer(true);
            StartTimer();
        }

        if (kind is { Fragile: true })
        {
            Ui.SetCargoHealth(true);
            Ui.SetCargoHealth(cargoHealth);
        }

        if (kind is { Explosive: true })
        {
            Ui.SetExplosive(true);
            Ui.SetExplosive(cargoHealth);
            CallRepeating(nameof(ExplosiveHP), 1f, missionTime / 100f);
        }

        if (kind is { Raced: true })
        {
            var starters = new List<WPRace>();
            SceneObject.GetComponentsInChildren(starters);
            foreach (var starter in starters)
            {
                starter.SetRaceCar();
            }
        }
        else
        {
            LoadCargo();
            SetCargoDamage(0);
        }

        if (kind is { Chased: true })
        {
            Chase.SetChase(chaseLevel);
        }

        MiniMapMarker.miniMapMarker?.ShowMarker();
        AnalyticsManager.StartLevel(GameSaver.CLevel);
    }

    /// <inheritdoc />
    public override void SetCargoDamage(int h)
    {
        var kind = MissionKinds.Find(missionType);
        if (kind is not ({ Fragile: true } or { Explosive: true }) || cargoHealth < 1 || doneMission)
        {
            return;
        }

        if (kind.Fragile)
        {
            cargoHealth -= h;
            Ui.SetCargoHealth(cargoHealth);
            if (cargoHealth <= 0)
            {
                FMission(MissionEndReason.CargoDestroyed);
            }
        }
        else
        {
            cargoHealth -= h * Manager.missionExplosiveDamageFactor;
            Ui.SetExplosive(cargoHealth);
            if (cargoHealth <= 0)
            {
                FMission(MissionEndReason.ChargeWentOff);
            }
        }
    }

    /// <inheritdoc />
    public override void PreDoneMission()
    {
        doneMission = true;
        activeM = false;
        destinationPoint!.GetComponent<DestinationPoint>()!.HideDP();
        PlayerCar.playerCar!.StopCar();
    }

    /// <summary>The truck reached the destination: the payment is made and saved and the story moves on.</summary>
    public void DoneMission()
    {
        PreDoneMission();
        AnalyticsManager.DoneLevel(GameSaver.CLevel);
        var payment = MissionRewards.Payment(cargoHealth, missionMoney);
        var kind = MissionKinds.Find(missionType);
        Payout = new MissionPayout(missionMoney, TruckBonus, kind is { Fragile: true } or { Explosive: true } ? cargoHealth : null, kind is { Explosive: true }, payment);
        missionMoney = payment;
        cMissionMoney = payment;
        doublable = true;
        // One change of the saved state: what the listeners of the end save (the career's bests and statistics)
        // is written with the payment and the story's step, so a kill keeps all of the delivery or none of it.
        GameSaver.Change(() =>
        {
            End(MissionEndReason.Delivered);
            Wallet.Current.Earn(payment, () =>
            {
                PlayerCar.playerCar!.SaveCar();
                GameSaver.CLevel += 1;
            });
        });
        PlaySound(Manager.winSound);

        if (GameSaver.CLevel >= MissionSO.GetMissions().Count && !MyGameManager.FreeRideMode)
        {
            Ui.ShowGameDone();
            return;
        }

        Ui.SetDoneMission(Payout);
        if (!MyGameManager.FreeRideMode)
        {
            CallLater(nameof(StopEngineSound), EngineStopDelay);
        }
    }

    /// <summary>
    /// The doubling video of the mission-done dialog paid out: the completed delivery pays its payment once
    /// more, once per completion; false when it has already (or nothing was completed).
    /// </summary>
    public bool DoubleReward()
    {
        if (!doublable)
        {
            return false;
        }

        doublable = false;
        Payout = Payout! with { Doubled = true };
        Wallet.Current.Earn(missionMoney);
        return true;
    }

    /// <summary>The mission failed for <paramref name="reason"/>; nothing is saved.</summary>
    public void FMission(MissionEndReason reason)
    {
        PreDoneMission();
        End(reason);
        PlaySound(Manager.fSound);
        Ui.SetFMission(reason);
    }

    /// <summary>
    /// The player left the running mission (restarted it, went to the garage, or restarted on an empty tank):
    /// it ends for <paramref name="reason"/> without a dialog, since the world is left at once. Nothing when
    /// no run is under way.
    /// </summary>
    public void Abandon(MissionEndReason reason)
    {
        if (!activeM || doneMission)
        {
            return;
        }

        activeM = false;
        End(reason);
    }

    protected override void OnCreated()
    {
        if (!MyGameManager.FreeRideMode)
        {
            cMission = this;
        }
    }

    protected override void OnDestroyed()
    {
        if (cMission == this)
        {
            cMission = null;
        }
    }

    /// <summary>One second of the time limit.</summary>
    private void StartTimer()
    {
        if (doneMission)
        {
            return;
        }

        missionTime--;
        Ui.SetTimer(missionTime);
        if (missionTime < 1)
        {
            FMission(MissionEndReason.TimeRanOut);
        }
        else
        {
            CallLater(nameof(StartTimer), 1f);
        }
    }

    /// <summary>One step of the explosive charge burning down.</summary>
    private void ExplosiveHP()
    {
        if (doneMission)
        {
            return;
        }

        if (cargoHealth < 1)
        {
            FMission(MissionEndReason.ChargeWentOff);
            return;
        }

        cargoHealth--;
        Ui.SetExplosive(cargoHealth);
    }

    /// <summary>The truck is held still while the cargo appears on its trailer, so the load cannot jolt it.</summary>
    private void LoadCargo()
    {
        var body = PlayerCar.playerCarGo!.GetComponent<RigidBody>()!;
        body.Constraints = RigidBodyConstraints.FreezeAll;
        PlayerCar.playerCar!.ShowCargo(cargoType);
        body.Constraints = RigidBodyConstraints.None;
    }

    private void End(MissionEndReason reason)
    {
        EndReason = reason;
        WorldSession.Current.EndMission(this, reason);
    }

    private void StopEngineSound() => GameAudio.instance?.StopEngine();

    private static void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
        {
            Manager.PlayOnce(clip);
        }
    }
}
