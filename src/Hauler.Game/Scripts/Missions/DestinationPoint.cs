using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>The drop-off zone of a mission, on a child of the mission object, with a box trigger volume.</summary>
public sealed class DestinationPoint : Component, ICollisionHooks
{
    public const string MapTargetName = "mapTarget";
    public const string MarkerName = "DPMarker";

    /// <summary>The size of the armed volume on every axis.</summary>
    public const float VolumeSize = 4f;

    public const float MapTargetDepth = 10f;
    public const float MarkerHeight = 5.75f;

    /// <summary>True while the destination does not accept arrivals.</summary>
    public bool activeM;

    public SceneObject? mapTarget;

    public SceneObject? dpMarker;

    /// <summary>Arms the destination: the volume takes its size and the map and roof markers appear over it.</summary>
    public void MyStart()
    {
        GetComponent<BoxCollider>()!.Size = new Vector3(VolumeSize);
        var position = Transform.Position;
        mapTarget = SpawnManager.Spawn(MapTargetName, position - new Vector3(0f, MapTargetDepth, 0f), Quaternion.Identity);
        dpMarker = SpawnManager.Spawn(MarkerName, position + new Vector3(0f, MarkerHeight, 0f), Quaternion.Identity);
        activeM = false;
    }

    /// <summary>Disarms the destination and hides its markers.</summary>
    public void HideDP()
    {
        mapTarget?.SetActive(false);
        dpMarker?.SetActive(false);
        activeM = true;
    }

    /// <inheritdoc />
    public void OnTriggerEntered(Collider other)
    {
        if (activeM || Mission.cMission is not { } mission)
        {
            return;
        }

        if (other.SceneObject.CompareTag(GameTags.TruckBody))
        {
            mission.DoneMission();
        }
        else if (other.SceneObject.CompareTag(GameTags.RaceTruck))
        {
            mission.FMission(MissionEndReason.RivalArrivedFirst);
        }
    }
}
