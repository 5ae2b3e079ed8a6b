using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Police;

/// <summary>The pursuit registry: whether a pursuit is on in this world, and the level that only ever rises.</summary>
public static class Chase
{
    /// <summary>The most stars the pursuit display holds.</summary>
    public const int MostStars = 5;

    /// <summary>A pursuit is on in the current world scene; every scene load clears it.</summary>
    public static bool Chasing
    {
        get => WorldSession.Current.Chasing;
        set => WorldSession.Current.Chasing = value;
    }

    /// <summary>The pursuit level, 0 to 5; it lives for the whole run of the game.</summary>
    public static int ChaseLevel
    {
        get => GameRun.Current.ChaseLevel;
        private set => GameRun.Current.ChaseLevel = value;
    }

    /// <summary>The stars the pursuit display was last asked to show.</summary>
    public static int ShownStars
    {
        get => GameRun.Current.ShownStars;
        private set => GameRun.Current.ShownStars = value;
    }

    /// <summary>True for the mission kinds in which the police give chase from the start.</summary>
    public static bool IsChaseMission(Mission? mission) =>
        mission is not null && MissionKinds.Find(mission.missionType) is { Chased: true };

    /// <summary>A chase mission starts: its level shows as stars, capped at five; the pursuit itself is taken up by the police cars.</summary>
    public static void SetChase(int level) => ShowStars(Math.Min(level, MostStars));

    /// <summary>
    /// A police car touched the truck: outside chase missions the first contact of a world starts the pursuit,
    /// alerts every police car on the road and raises the level by one star.
    /// </summary>
    public static void AddChaseCar()
    {
        if (IsChaseMission(Mission.cMission) || Chasing)
        {
            return;
        }

        foreach (var car in SceneObject.FindComponents<ChaseAICar>())
        {
            car.StartCheckPlayer();
        }

        Chasing = true;
        ChaseLevel = Math.Min(ChaseLevel + 1, MostStars);
        ShowStars(ChaseLevel);
    }

    private static void ShowStars(int stars)
    {
        ShownStars = stars;
        UIChase.Instance?.SetStars(stars);
    }
}
