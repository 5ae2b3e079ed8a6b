using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>What every delivery mission has: its kind, whether it runs, and the two end-of-mission hooks.</summary>
public abstract class MissionBase : Component
{
    /// <summary>The kinds of delivery; the value is stored as a 32-bit int in the catalogue.</summary>
    public enum MissionType
    {
        Time = 0,
        Damage = 1,
        TimeDamage = 2,
        Bomb = 3,
        BombTime = 4,
        Race = 5,
        Chase = 6,
        ChaseDamage = 7,
    }

    /// <summary>True while the mission runs.</summary>
    public bool activeM;

    public MissionType missionType;

    /// <summary>The common end of a mission, whether it succeeded or failed.</summary>
    public virtual void PreDoneMission()
    {
    }

    /// <summary>Damage of strength <paramref name="h"/> reached the cargo.</summary>
    public virtual void SetCargoDamage(int h)
    {
    }
}
