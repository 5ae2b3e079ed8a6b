using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Missions;

/// <summary>A delivery of the story: one child of the catalogue, with its destination point below it.</summary>
public sealed class Mission : MissionBase
{
    /// <summary>The current mission; every other part of the world reaches the mission through it.</summary>
    public static Mission? cMission;

    /// <summary>The last payment, for the double-reward offer.</summary>
    public static int cMissionMoney;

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
        if (missionTime == 0)
        {
            missionTime = MissionRewards.TimeLimit(distance);
        }

        UIWorld.uiWorld?.SetAMissionGUI(missionType, missionMoney);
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

    [ProcessReset]
    private static void ResetStatics()
    {
        cMission = null;
        cMissionMoney = 0;
    }
}
