using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Autopilot;
using static Hauler.Game.Scripts.Missions.MissionBase;

namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// The kinds table: one row per mission kind, in the order of the kind numbers. Every part of the game that treats
/// kinds differently reads the row, so a new kind is a row here, its texts and its badge. The rows are code, not a
/// designer file, because most columns switch mechanisms on or name things the code owns (text ids, badge marks,
/// paces) and every subsystem of the game reads them; the start check still checks them like a designer file.
/// </summary>
public static class MissionKinds
{
    // Fragile and explosive cargo is driven gently and races at full pace; chases keep the truck's own pace, since
    // the police do more harm to a fragile load than the corners and a faster truck only meets them harder.
    private static readonly AutopilotPace Gentle = new(0.85f, 0.75f, 0.85f);
    private static readonly AutopilotPace Careful = new(0.9f, 0.8f, 1f);
    private static readonly AutopilotPace Racing = new(1.3f, 1.15f, 1f);

    /// <summary>The rows; row <c>i</c> is the kind numbered <c>i</c>.</summary>
    public static readonly IReadOnlyList<MissionKind> All =
    [
        new(MissionType.Time, Timed: true, Fragile: false, Explosive: false, Raced: false, Chased: false, RewardMultiplier: 3f, Cargo: 0,
            "sM2", "mapM1", TextIds.MissionTimeTitle, TextIds.MissionTimeDescription,
            new("time", BadgeTint.Accent, BadgeMark.Clock), AutopilotPace.Own),
        new(MissionType.Damage, Timed: false, Fragile: true, Explosive: false, Raced: false, Chased: false, RewardMultiplier: 3f, Cargo: 1,
            "sM3", "mapM3", TextIds.MissionDamageTitle, TextIds.MissionDamageDescription,
            new("damage", BadgeTint.Glass, BadgeMark.Glass), Gentle),
        new(MissionType.TimeDamage, Timed: true, Fragile: true, Explosive: false, Raced: false, Chased: false, RewardMultiplier: 5f, Cargo: 2,
            "sM1", "mapM2", TextIds.MissionTimeDamageTitle, TextIds.MissionTimeDamageDescription,
            new("time damage", BadgeTint.Glass, BadgeMark.Glass, BadgeMark.Clock), Gentle),
        new(MissionType.Bomb, Timed: false, Fragile: false, Explosive: true, Raced: false, Chased: false, RewardMultiplier: 5f, Cargo: 1,
            "sM4", "mapM5", TextIds.MissionBombTitle, TextIds.MissionBombDescription,
            new("bomb", BadgeTint.Danger, BadgeMark.Bomb), Careful),
        new(MissionType.BombTime, Timed: false, Fragile: false, Explosive: true, Raced: false, Chased: false, RewardMultiplier: 7f, Cargo: 2,
            "sM5", "mapM7", TextIds.MissionBombTimeTitle, TextIds.MissionBombTimeDescription,
            new("bomb time", BadgeTint.Danger, BadgeMark.Bomb, BadgeMark.Clock), Careful),
        new(MissionType.Race, Timed: false, Fragile: false, Explosive: false, Raced: true, Chased: false, RewardMultiplier: 7f, Cargo: 0,
            "sM2", "mapM1", TextIds.MissionRaceTitle, TextIds.MissionRaceDescription,
            new("race", BadgeTint.Accent, BadgeMark.Flag), Racing),
        new(MissionType.Chase, Timed: true, Fragile: false, Explosive: false, Raced: false, Chased: true, RewardMultiplier: 7f, Cargo: 0,
            "sM2", "mapM1", TextIds.MissionChaseTitle, TextIds.MissionChaseDescription,
            new("chase", BadgeTint.Police, BadgeMark.Star), AutopilotPace.Own),
        new(MissionType.ChaseDamage, Timed: false, Fragile: true, Explosive: false, Raced: false, Chased: true, RewardMultiplier: 9f, Cargo: 2,
            "sM1", "mapM2", TextIds.MissionChaseDamageTitle, TextIds.MissionChaseDamageDescription,
            new("chase damage", BadgeTint.Police, BadgeMark.Star, BadgeMark.Glass), AutopilotPace.Own),
    ];

    /// <summary>The row of a kind; null for a number outside the table, which switches nothing on and pays nothing.</summary>
    public static MissionKind? Find(MissionType type)
    {
        var index = (int)type;
        return index >= 0 && index < All.Count ? All[index] : null;
    }
}
