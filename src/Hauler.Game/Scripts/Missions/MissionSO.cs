using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Game.Scripts.Missions;

/// <summary>The mission catalogue: its children, in sibling order, are the story's missions.</summary>
public sealed class MissionSO : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>The catalogue object, looked up on first use.</summary>
    public static MissionSO? missionSO
    {
        get => WorldSession.Current.MissionCatalogue;
        set => WorldSession.Current.MissionCatalogue = value;
    }
#pragma warning restore IDE1006

    /// <summary>A new list of the catalogue's children, active or not, in sibling order.</summary>
    public static List<SceneObject> GetMissions()
    {
        if (missionSO is null || missionSO.IsDestroyed || missionSO.SceneObject.IsDestroyed)
        {
            missionSO = SceneObject.FindComponent<MissionSO>(includeInactive: true)
                ?? throw new InvalidOperationException("The scene has no mission catalogue.");
        }

        var catalogue = missionSO.Transform;
        var missions = new List<SceneObject>(catalogue.ChildCount);
        for (var i = 0; i < catalogue.ChildCount; i++)
        {
            missions.Add(catalogue.GetChild(i).SceneObject);
        }

        return missions;
    }

    /// <summary>The index of the first mission active in the scene, or the saved story position when none is.</summary>
    public static int GetActivaMission()
    {
        var missions = GetMissions();
        for (var i = 0; i < missions.Count; i++)
        {
            if (missions[i].ActiveInHierarchy)
            {
                return i;
            }
        }

        return GameSaver.CLevel;
    }

    /// <summary>Activates every gunman of the scene.</summary>
    public static void SetBp()
    {
        foreach (var shooter in SceneObject.FindComponents<Shooter>(includeInactive: true))
        {
            shooter.Init();
        }
    }
}
