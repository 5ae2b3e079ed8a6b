/*
 * Checks the achievement table and the run statistics that feed it, using an in-memory store in
 * place of a played career. The award test takes its keys from the table itself and uses Bring to
 * write the saved figure one step short of the line, then on it. The feat test passes runs to
 * CareerStats.Count and reads the raw statistics back. The literal keys in Bring and in the feat
 * rows must therefore stay in line with the game's own.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>Each achievement is earned exactly when its figure reaches its line, once, and the runs feed the figures the feats count.</summary>
public sealed class AchievementsTests
{
    /// <summary>
    /// The story size handed to CareerContext. Half of it is 20, so "halfStory" is short at level
    /// 19 and met at 20, and "freeRide" is short at 39 and met at 40.
    /// </summary>
    private const int Story = 40;

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var achievement in Achievements.All)
        {
            keys.Add(achievement.Key);
        }

        return keys;
    }

    [Fact]
    public void The_table_holds_about_twenty_achievements_with_their_own_keys_and_texts()
    {
        Assert.InRange(Achievements.All.Count, 20, 25);
        Assert.Equal(Achievements.All.Count, Achievements.All.Select(a => a.Key).Distinct().Count());
        // Titles and descriptions are pooled, so 20 achievements need 40 different ids. A title
        // that reused another achievement's description id would fail too.
        Assert.Equal(2 * Achievements.All.Count, Achievements.All.SelectMany(a => new[] { a.TitleId, a.DescriptionId }).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void An_achievement_is_earned_when_its_figure_reaches_its_line_and_not_a_step_before(string key)
    {
        var store = new MemorySettingsStore();
        var context = new CareerContext(store, Story);
        var achievement = Achievements.All.Single(a => a.Key == key);

        // The short state may earn easier achievements: nine deliveries already give
        // "firstDelivery". That is why this step only checks that the tested one is absent, and
        // why the next award can be expected to hold it alone.
        Bring(store, key, met: false);
        Assert.DoesNotContain(achievement, Achievements.Award(context));
        Assert.False(Achievements.IsEarned(store, achievement));
        Assert.InRange(achievement.Share(context), 0f, 1f);
        // One step short must not show as complete, even where the share is as near as 99,999 of
        // 100,000.
        Assert.NotEqual(1f, achievement.Share(context));

        Bring(store, key, met: true);
        Assert.Equal([achievement], Achievements.Award(context));
        Assert.True(Achievements.IsEarned(store, achievement));
        // The figure is still on its line, so an empty result shows that the earned mark stops a
        // second award.
        Assert.Empty(Achievements.Award(context));
    }

    [Fact]
    public void The_story_achievements_wait_while_the_story_size_is_unknown()
    {
        var store = new MemorySettingsStore();

        // With a story size of 0, a plain comparison would find level 3 past both half the story
        // and its end, and would award both at once.
        store.SetInt(SavedKeys.CLevel.Key, 3);

        Assert.DoesNotContain(Achievements.Award(new CareerContext(store, 0)), a => a.Key is "halfStory" or "freeRide");
    }

    /// <summary>
    /// The rows sit close to the limits: a race lead of 10.5 counts and 9.5 does not, and a time
    /// share of 0.6 counts while exactly 0.5 does not. Hits are mixed in to show where they matter:
    /// a race won with two hits still counts.
    /// </summary>
    public static TheoryData<MissionType, int, float, int, float, string> Feats => new()
    {
        // kind, cargo or charge, share of the time left, hits, race lead: the statistic it raises ("" for none)
        { MissionType.Bomb, 91, 0f, 3, 0f, "statSteadyBombs" },
        { MissionType.BombTime, 90, 0f, 0, 0f, "" },
        { MissionType.Race, 100, 0f, 2, 10.5f, "statWideWins" },
        { MissionType.Race, 100, 0f, 0, 9.5f, "" },
        { MissionType.Chase, 100, 0.2f, 0, 0f, "statCleanChases" },
        { MissionType.ChaseDamage, 80, 0f, 1, 0f, "" },
        { MissionType.Damage, 100, 0f, 4, 0f, "statPerfectFragile" },
        { MissionType.TimeDamage, 99, 0.3f, 0, 0f, "" },
        { MissionType.Time, 100, 0.6f, 5, 0f, "statQuick" },
        { MissionType.Time, 100, 0.5f, 0, 0f, "" },
    };

    [Theory]
    [MemberData(nameof(Feats))]
    public void A_delivery_counts_the_feats_it_holds_and_no_other(MissionType kind, int cargo, float timeLeft, int hits, float lead, string raised)
    {
        string[] feats = ["statSteadyBombs", "statWideWins", "statCleanChases", "statPerfectFragile", "statQuick"];
        var store = new MemorySettingsStore();

        CareerStats.Count(store, new MissionRun(2, kind, MissionEndReason.Delivered, 60f, 1000, cargo, timeLeft, hits, lead, false, false));
        // The same figures in a run that ran out of time must add nothing, so a feat that ignored
        // the end reason would read 2 below.
        CareerStats.Count(store, new MissionRun(2, kind, MissionEndReason.TimeRanOut, 60f, 0, cargo, timeLeft, hits, lead, false, false));

        foreach (var feat in feats)
        {
            Assert.Equal(feat == raised ? 1 : 0, store.GetInt(feat, 0));
        }

        // Delivered kinds are kept as a bit mask indexed by the enum value: a kind with value 3
        // sets bit 3, which reads as 8. Equality also proves that the failed run set no other bit.
        Assert.Equal(1 << (int)kind, CareerKeys.KindsDelivered.Read(store));
    }

    /// <summary>Sets the figure of achievement <paramref name="key"/> to its line, or one step short of it.</summary>
    private static void Bring(ISettingsStore store, string key, bool met)
    {
        // Whole-number figures subtract this step; floats and bit masks choose their short value
        // by hand.
        var step = met ? 0 : 1;
        switch (key)
        {
            case "firstDelivery": Set(store, CareerKeys.Ended(MissionEndReason.Delivered), 1 - step); break;
            case "tenDeliveries": Set(store, CareerKeys.Ended(MissionEndReason.Delivered), 10 - step); break;
            case "halfStory": Set(store, SavedKeys.CLevel, (Story / 2) - step); break;
            case "freeRide": Set(store, SavedKeys.CLevel, Story - step); break;
            // Eight kinds fill the low eight bits; 0x7f leaves only the highest of them clear.
            case "everyKind": Set(store, CareerKeys.KindsDelivered, met ? 0xff : 0x7f); break;
            case "steadyBomb": Set(store, CareerKeys.SteadyBombs, 1 - step); break;
            case "wideRace": Set(store, CareerKeys.WideRaceWins, 1 - step); break;
            case "cleanChase": Set(store, CareerKeys.CleanChases, 1 - step); break;
            case "fiveEscapes": Set(store, CareerKeys.Escapes, 5 - step); break;
            case "perfectGlass": Set(store, CareerKeys.PerfectFragile, 1 - step); break;
            case "quickDelivery": Set(store, CareerKeys.QuickDeliveries, 1 - step); break;
            case "newRecord": Set(store, CareerKeys.RecordsBroken, 5 - step); break;
            case "tenKm": store.SetFloat(CareerKeys.Kilometres(2).Key, met ? 10f : 9.9f); break;
            case "hundredKm":
                // The distance is split over two indexes, so only their sum can reach the line: 50
                // + 49.9 is 99.9 and falls short, 50 + 50 meets it.
                store.SetFloat(CareerKeys.Kilometres(0).Key, 50f);
                store.SetFloat(CareerKeys.Kilometres(7).Key, met ? 50f : 49.9f);
                break;
            case "bigEarner": store.SetFloat(CareerKeys.Earned.Key, met ? 100_000f : 99_999f); break;
            case "bigSpender": store.SetFloat(CareerKeys.Spent.Key, met ? 50_000f : 49_999f); break;
            case "firstRepair": Set(store, CareerKeys.Repairs, 1 - step); break;
            case "fuelStops": Set(store, CareerKeys.FuelStops, 5 - step); break;
            case "firstUpgrade": Set(store, SavedKeys.Upgrade(3, 2), 1 - step); break;
            case "everyTruck":
                // Starts at 1, so the achievement has to be reachable without an owned mark for
                // truck 0. In the short state truck 4 alone is missing.
                for (var truck = 1; truck < SavedKeys.TruckCount; truck++)
                {
                    Set(store, SavedKeys.Owned(truck), truck == 4 && !met ? 0 : 1);
                }

                break;
            // All paint bits are set when met; the short state clears bit 9 only, which needs
            // PaintCount to be above 9.
            case "everyPaint": Set(store, CareerKeys.PaintsTried, ((1 << SavedKeys.PaintCount) - 1) & ~(met ? 0 : 1 << 9)); break;
            // Keys come from the table, so a new achievement without a case here fails its test at
            // once.
            default: throw new ArgumentException($"No figure known for the achievement '{key}'.", nameof(key));
        }
    }

    private static void Set(ISettingsStore store, SavedInt key, int value) => store.SetInt(key.Key, value);
}
