/*
 * Plays the career's parts of the real world scene: the mission offer, the achievement notice and
 * the ghost trucks. World sets the level and any saved values, loads the scene and runs it for two
 * seconds, after which the offer is open and the tests start from there. The notice test then
 * follows one achievement through the offer, the pause dialog and its time on screen. As labels
 * are compared as text, the culture is invariant during each test.
 */
using System.Globalization;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Career;

/// <summary>The career in the real world: the offer's best, the notice of an achievement that waits for dialogs, and the ghost models.</summary>
public sealed class WorldCareerTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public WorldCareerTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void The_offer_shows_the_missions_best_time_and_pay_once_it_was_delivered()
    {
        // The record is for mission 3 and the world starts at level 3, so the offer is for the
        // very mission that has a best. Its 61.4 s are rounded up to 1:02.
        var host = World(level: 3, store => MissionRecords.Take(store, new MissionRun(3, MissionBase.MissionType.Time, MissionEndReason.Delivered, 61.4f, 2622, 100, 0.5f, 0, 0f, false, false)));

        Assert.True(UIWorld.uiWorld!.panelMission!.ActiveSelf);
        Assert.Equal("Best 1:02 · T$2,622", host.Label("labelMissionBest"));
    }

    [Fact]
    public void The_offer_of_a_mission_never_delivered_shows_no_best()
    {
        var host = World(level: 4);

        Assert.Equal(string.Empty, host.Label("labelMissionBest"));
    }

    [Fact]
    public void An_achievement_earned_shows_its_notice_only_once_no_dialog_is_open_and_then_goes()
    {
        // The save stands at 99,900 earned, so the single payment of 500 below is enough for
        // "bigEarner".
        var host = World(level: 0, store => store.SetFloat(CareerKeys.Earned.Key, 99_900f));
        var notice = SceneObject.FindComponent<AchievementNotice>()!;

        Wallet.Current.Earn(500f);
        host.Step(3);
        // The achievement is saved as earned at once; only its notice is held back by the open
        // offer.
        Assert.True(Achievements.IsEarned(host.Runtime.Settings, Achievements.All.Single(a => a.Key == "bigEarner")));
        Assert.Null(notice.Shown);
        Assert.False(notice.panel!.ActiveSelf, "the offer is open, so the notice waits");

        host.Click("btnMStart");
        host.StepSeconds(0.5f);
        // A store dialog may follow the start of the mission. It would hold the notice back too,
        // so it is closed if it is there.
        if (SceneObject.Find("btnStoreContinue") is not null)
        {
            host.Click("btnStoreContinue");
            host.StepSeconds(0.5f);
        }

        Assert.True(notice.panel.ActiveSelf);
        Assert.Equal("bigEarner", notice.Shown?.Key);
        Assert.Equal("Big earner", host.Label("AchievementTitle"));

        // The first Escape opens the pause dialog, which hides the notice without using it up; the
        // second closes the dialog and the notice returns.
        host.Press(Engine.Input.Key.Escape);
        host.StepSeconds(0.5f);
        Assert.False(notice.panel.ActiveSelf, "the pause dialog is open, so the notice steps aside");
        host.Press(Engine.Input.Key.Escape);
        host.StepSeconds(0.5f);
        Assert.True(notice.panel.ActiveSelf);
        host.StepSeconds(notice.showSeconds + 0.5f);
        Assert.False(notice.panel.ActiveSelf);
        Assert.Null(notice.Shown);
    }

    [Fact]
    public void Every_trucks_ghost_is_see_through_has_no_body_or_collider_and_leaves_the_driven_trucks_colours_alone()
    {
        var host = World(level: 0);
        // Taken before the ghosts are made, so that a ghost fading a material it shares with the
        // driven truck would show up in the comparison at the end.
        var truckColours = Colours(Game.Scripts.Car.PlayerCar.playerCarGo!);
        var ghosts = GhostTruckTemplates.Create();

        foreach (var template in ghosts)
        {
            var ghost = template.Instantiate();
            host.Step();
            var colliders = new List<Collider>();
            // Inactive children are searched as well, so a collider that is merely switched off
            // still fails the test.
            ghost.GetComponentsInChildren(colliders, includeInactive: true);
            Assert.Empty(colliders);
            Assert.Null(ghost.GetComponent<RigidBody>());
            Assert.NotNull(ghost.GetComponent<GhostRider>()!.trailer);
            Assert.All(Colours(ghost), c => Assert.Equal(GhostTruckTemplates.Opacity, c.A));
            ghost.Destroy();
        }

        Assert.Equal(truckColours, Colours(Game.Scripts.Car.PlayerCar.playerCarGo!));
    }

    /// <summary>
    /// Lists the colours in the order of renderers and their materials, so two lists from the same
    /// truck can be compared place by place.
    /// </summary>
    private static List<Color> Colours(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return [.. renderers.SelectMany(r => r.Materials).Select(m => m.Color)];
    }

    /// <summary>
    /// The level and the stored values need the host and must be in place before the scene loads,
    /// so the order of these steps matters.
    /// </summary>
    private static GameFixture World(int level, Action<Engine.Storage.ISettingsStore>? stored = null)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.CLevel = level;
        stored?.Invoke(host.Runtime.Settings);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        return host;
    }
}
