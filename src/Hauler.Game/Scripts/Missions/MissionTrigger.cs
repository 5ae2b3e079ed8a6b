using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>The start zone of a mission offered in free ride: driving into it makes the mission current and briefs it.</summary>
public sealed class MissionTrigger : Component, ICollisionHooks
{
    public Mission? cMission;

    public void SetMissionTrigger(Mission mission) => cMission = mission;

    protected override void OnEnabled() => WorldSession.Current.Offers.Add(this);

    protected override void OnDisabled() => WorldSession.Current.Offers.Remove(this);

    /// <inheritdoc />
    public void OnTriggerEntered(Collider other)
    {
        if (!other.SceneObject.CompareTag(GameTags.TruckBody) || cMission is null)
        {
            return;
        }

        Mission.cMission = cMission;
        cMission.SetMission();
        foreach (var trigger in SceneObject.FindComponents<MissionTrigger>())
        {
            trigger.SceneObject.SetActive(false);
        }
    }
}
