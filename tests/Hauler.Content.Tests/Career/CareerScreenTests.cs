/*
 * Checks the career screen by what a player would read on it. Each test writes a saved career into
 * the host's settings, loads the real main menu, clicks through to a page and compares labels, bar
 * heights and icon colours with that career. Menu writes the save before it loads the scene, and
 * the page components are looked up once their page has been opened. The expected texts hold
 * "T$2,622" and "12.3 km", so the culture is invariant for the length of each test.
 */
using System.Globalization;
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;

namespace Hauler.Content.Tests.Career;

/// <summary>The career screen of the real main menu shows the saved career: the records, the statistics and their plot, the achievements.</summary>
public sealed class CareerScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch, which Dispose then restores for whatever runs next on the thread.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public CareerScreenTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void The_records_page_lists_every_mission_of_the_story_with_its_bests_and_free_rides_deliveries()
    {
        var host = Menu(store =>
        {
            // The seconds are rounded up on the page: 61.2 s reads 1:02, while an even 95 s reads
            // 1:35.
            MissionRecords.Take(store, Delivery(0, MissionBase.MissionType.Time, 61.2f, 2622, 100));
            // Only the damage mission's line ends in its cargo share, here 73 %; the timed one
            // leaves out its 100.
            MissionRecords.Take(store, Delivery(1, MissionBase.MissionType.Damage, 95f, 1800, 73));
            store.SetInt(CareerKeys.FreeRideDeliveries.Key, 12);
        });

        host.Click("btnCareer");
        host.StepSeconds(0.5f);

        Assert.True(SceneHost.Named("panelCareer").ActiveInHierarchy);
        // A panel that cannot be found counts as hidden, just as an inactive one does.
        Assert.False(SceneObject.Find("panelMain")?.ActiveInHierarchy ?? false);
        Assert.Equal("1. 1:02 · T$2,622", host.Label("Record0"));
        Assert.Equal("2. 1:35 · T$1,800 · 73 %", host.Label("Record1"));
        Assert.Equal("3. Not delivered yet", host.Label("Record2"));
        // Missions count from 0 in the save and from 1 on the page, so Record39 is the line of
        // mission 40.
        Assert.Equal("40. Not delivered yet", host.Label("Record39"));
        Assert.Equal("Free ride deliveries: 12", host.Label("RecordFreeRide"));
        Assert.Equal("On", GhostValue());
    }

    [Fact]
    public void The_ghost_switch_on_the_records_page_turns_the_ghost_off_and_on_in_the_save()
    {
        // Nothing is stored, so the first click turns off a ghost that is on by default.
        var host = Menu();
        host.Click("btnCareer");
        host.StepSeconds(0.5f);

        host.Click("btnGhost");
        Assert.Equal(0, CareerKeys.GhostShown.Read(host.Runtime.Settings));
        Assert.Equal("Off", GhostValue());

        host.Click("btnGhost");
        Assert.Equal(1, CareerKeys.GhostShown.Read(host.Runtime.Settings));
    }

    [Fact]
    public void The_statistics_page_shows_the_figures_and_a_bar_for_each_missions_earnings_scaled_to_the_best()
    {
        var host = Menu(store =>
        {
            // Two deliveries and one run that ran out of time: the failed run earns nothing, so
            // mission 3 keeps its best of 4,000.
            CareerStats.Count(store, Delivery(0, MissionBase.MissionType.Time, 60f, 1000, 100));
            CareerStats.Count(store, Delivery(3, MissionBase.MissionType.Time, 60f, 4000, 100));
            CareerStats.Count(store, Delivery(3, MissionBase.MissionType.Time, 0f, 0, 100) with { Reason = MissionEndReason.TimeRanOut });
            CareerStats.CountKilometres(store, 2, 12.34f);
            // The sign decides which sum an amount joins: 5,000 is shown as one figure and -1,234
            // as another, without its minus.
            CareerStats.CountMoney(store, 5000f);
            CareerStats.CountMoney(store, -1234f);
        });
        host.Click("btnCareer");
        host.StepSeconds(0.5f);

        host.Click("btnCareerStatistics");
        host.Step();

        Assert.Equal("12.3 km", host.Label("StatValue0"));
        Assert.Equal("2", host.Label("StatValue1"));
        Assert.Equal("1", host.Label("StatValue2"));
        Assert.Equal("1", host.Label("StatValue3"));
        Assert.Equal("T$5,000", host.Label("StatValue9"));
        Assert.Equal("T$1,234", host.Label("StatValue10"));
        Assert.Equal("12.3 km", host.Label("TruckKm2"));
        var page = SceneObject.FindComponent<StatisticsPage>()!;
        // The best mission fills the plot and the others are scaled to it: 1,000 of 4,000 is a
        // quarter of the height. Mission 1 earned nothing and still has a bar 1 high.
        Assert.Equal(page.plotHeight, page.bars[3].Size.Y);
        Assert.Equal(page.plotHeight / 4f, page.bars[0].Size.Y, 3);
        Assert.Equal(1f, page.bars[1].Size.Y);
        Assert.Equal("Earnings per mission · T$4,000", host.Label("PlotCaption"));
    }

    [Fact]
    public void The_achievements_page_shows_what_is_earned_and_how_far_the_rest_are()
    {
        var host = Menu(store =>
        {
            // One achievement is stored as earned, and two counters feed the progress of others: 3
            // deliveries give 3 / 10, and level 7 gives both 7 / 20 and 7 / 40.
            store.SetInt(CareerKeys.Achievement("firstDelivery").Key, 1);
            store.SetInt(CareerKeys.Ended(MissionEndReason.Delivered).Key, 3);
            store.SetInt(SavedKeys.CLevel.Key, 7);
        });
        host.Click("btnCareer");
        host.StepSeconds(0.5f);

        host.Click("btnCareerAchievements");
        host.Step();

        var page = SceneObject.FindComponent<AchievementsPage>()!;
        Assert.Equal("Earned", page.progress[0].Text);
        Assert.Equal("3 / 10", page.progress[1].Text);
        Assert.Equal("7 / 20", page.progress[2].Text);
        Assert.Equal("7 / 40", page.progress[3].Text);
        Assert.Equal(1f, page.icons[0].Color.A);
        Assert.Equal(AchievementsPage.UnearnedAlpha, page.icons[1].Color.A);
        Assert.Equal($"Earned: 1 / {Achievements.All.Count}", host.Label("AchievementsEarned"));
    }

    [Fact]
    public void Back_leaves_the_career_screen_for_the_main_panel()
    {
        var host = Menu();
        host.Click("btnCareer");
        host.StepSeconds(0.5f);

        host.Click("btnCareerBack");
        host.StepSeconds(0.5f);

        Assert.False(SceneObject.Find("panelCareer")?.ActiveInHierarchy ?? false);
        Assert.True(SceneHost.Named("panelMain").ActiveInHierarchy);
    }

    private static string GhostValue() => SceneObject.FindComponent<RecordsPage>()!.ghostValue!.Text;

    /// <summary>
    /// A delivered run with the values these tests don't vary filled in; a run that ended otherwise
    /// is made from it using "with".
    /// </summary>
    private static MissionRun Delivery(int mission, MissionBase.MissionType kind, float seconds, int pay, int cargo) =>
        new(mission, kind, MissionEndReason.Delivered, seconds, pay, cargo, 0f, 0, 0f, false, false);

    /// <summary>
    /// Loads the main menu over a save. The callback has to run before Load, so that the scene
    /// starts with the stored career already in place.
    /// </summary>
    private static GameFixture Menu(Action<ISettingsStore>? stored = null)
    {
        var host = SceneHost.Create();
        stored?.Invoke(host.Runtime.Settings);
        host.Load(MainMenuScene.Name);
        host.Step();
        return host;
    }
}
