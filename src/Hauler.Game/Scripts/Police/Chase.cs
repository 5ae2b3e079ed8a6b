using Hauler.Engine.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Police;

/// <summary>The pursuit registry: whether a pursuit is on in this world, and the level that only ever rises.</summary>
public static class Chase
{
    /// <summary>The most stars the pursuit display holds.</summary>
    public const int MostStars = 5;

    private static int chaseLevel;

    /// <summary>A pursuit is on in the current world scene; every scene load clears it.</summary>
    public static bool Chasing { get; set; }

    /// <summary>The pursuit level, 0 to 5; it lives for the whole run of the game.</summary>
    public static int ChaseLevel => chaseLevel;

    /// <summary>The stars the pursuit display was last asked to show.</summary>
    public static int ShownStars { get; private set; }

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
        chaseLevel = Math.Min(chaseLevel + 1, MostStars);
        ShowStars(chaseLevel);
    }

    private static void ShowStars(int stars)
    {
        ShownStars = stars;
        UIChase.Instance?.SetStars(stars);
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        chaseLevel = 0;
        Chasing = false;
        ShownStars = 0;
    }
}
