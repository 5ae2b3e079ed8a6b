/*
 * Checks that AdsManager shows rewarded videos, pays the reward only for a full viewing, and
 * respects the availability setting and application key. Each test works in a ServiceWorld: it
 * asks for an advert through AdsManager's static methods, moves time on with world.Host, and reads
 * the labels, the simulated SDK or a reward counter. Reading world.Sdk calls AdsManager.Init, so
 * the manager is set up at that point if it was not before.
 */
using Hauler.Content.Data;
using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so each one starts with its own world.
    /// </summary>
    private readonly ServiceWorld world = new();

    [Fact]
    public void A_request_while_no_video_is_available_runs_nothing_and_the_next_request_replaces_its_action()
    {
        var ran = new List<string>();
        AdsSettings.Available = false;
        // The refused request is not kept for later: once videos are available, only the second
        // action may run.
        AdsManager.ShowRewardedAd(() => ran.Add("first"));
        Assert.False(world.Sdk.IsShowing);

        AdsSettings.Available = true;
        AdsManager.ShowRewardedAd(() => ran.Add("second"));
        Assert.True(world.Sdk.IsShowing);
        world.WatchVideo();

        Assert.Equal(["second"], ran);
    }

    /// <summary>
    /// The video lasts three seconds, so closing it at 2.8 pays nothing and at 3.1 pays once.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2.8f, false)]
    [InlineData(3.1f, true)]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(float watchedSeconds, bool rewarded)
    {
        var rewards = 0;
        AdsManager.ShowRewardedAd(() => rewards++);
        world.Host.StepSeconds(watchedSeconds);
        world.Host.Click(SimulatedAdvertScreen.CloseButtonName);
        world.Host.StepSeconds(1f);

        Assert.False(world.Sdk.IsShowing);
        Assert.Equal(rewarded ? 1 : 0, rewards);
    }

    [Fact]
    public void The_break_counts_down_in_real_time_while_the_world_is_paused()
    {
        var rewards = 0;
        // At this scale the three seconds would take over eight hours if the countdown ran on
        // world time.
        world.Host.TimeScale = 0.0001f;
        AdsManager.ShowRewardedAd(() => rewards++);
        world.Host.Step();
        Assert.Equal("Bonus in 3 s", world.Host.Label("AdvertCountdown"));
        // About 1.1 seconds have gone and 1.9 remain, which the label rounds up to 2.
        world.Host.StepSeconds(1.1f);
        Assert.Equal("Bonus in 2 s", world.Host.Label("AdvertCountdown"));

        world.Host.StepSeconds(2f);
        // The reward comes when the countdown ends, not on closing: it is already paid while the
        // break is still on screen.
        Assert.Equal(1, rewards);
        Assert.True(world.Sdk.IsShowing);
    }

    [Fact]
    public void A_break_shows_the_next_truck_to_buy_turning_with_its_name_and_price_and_takes_it_away_on_closing()
    {
        // With truck 1 bought, the next one on offer is at index 2 of the table.
        GameSaver.SetPlayerCars(1);
        AdsManager.ShowRewardedAd(() => { });
        world.Host.Step();

        Assert.Equal("Bonus break", world.Host.Label("AdvertTitle"));
        var truck = TruckTuningTable.LoadShipped().Trucks[2];
        Assert.Equal("Next truck: " + GameLocalization.GetCL(truck.NameId).ToUpperInvariant() + " · " + MoneyText.Format(truck.Price), world.Host.Label("AdvertCaption"));
        var showpiece = SceneObject.Find(SimulatedAdvertScreen.ShowpieceName)!;
        Assert.True(showpiece.ActiveInHierarchy);
        // The model stands thousands of units below the world, out of sight of the game itself.
        Assert.True(showpiece.Transform.Position.Y < -4000f);
        var before = showpiece.Transform.EulerAngles.Y;
        world.Host.StepSeconds(1f);
        // The third argument is a tolerance, so the model must have turned by more than one
        // degree.
        Assert.NotEqual(before, showpiece.Transform.EulerAngles.Y, 1f);

        world.Host.Click(SimulatedAdvertScreen.CloseButtonName);
        world.Host.Step();
        Assert.Null(SceneObject.Find(SimulatedAdvertScreen.ShowpieceName));
    }

    [Fact]
    public void With_every_truck_bought_a_break_shows_a_tip_and_no_model()
    {
        // The loop starts at 1 because the truck at index 0 does not have to be bought.
        for (var truck = 1; truck < TruckTuningTable.LoadShipped().Trucks.Count; truck++)
        {
            GameSaver.SetPlayerCars(truck);
        }

        AdsManager.ShowRewardedAd(() => { });
        world.Host.Step();

        // Any of the loading tips is accepted, so the test does not depend on which one is picked.
        Assert.Contains(world.Host.Label("AdvertCaption"), TextIds.LoadingTips.Select(GameLocalization.GetCL));
        Assert.Null(SceneObject.Find(SimulatedAdvertScreen.ShowpieceName));
    }

    [Fact]
    public void No_interstitial_is_ever_ready_on_the_desktop_so_show_ad_leaves_the_game_as_it_is()
    {
        // The second call, three seconds later, shows that waiting does not make an interstitial
        // ready. The count of 0 shows that no rewarded video is played in its place.
        AdsManager.ShowAd();
        world.Host.StepSeconds(3f);
        AdsManager.ShowAd();
        world.Host.Step();

        Assert.False(world.Sdk.IsInterstitialReady);
        Assert.False(world.Sdk.IsShowing);
        Assert.Equal(0, world.Sdk.RewardedVideosShown);
    }

    [Fact]
    public void With_adverts_switched_off_no_video_plays()
    {
        AdsSettings.Available = false;
        world.Host.StepSeconds(3f);
        var rewards = 0;

        AdsManager.ShowAd();
        AdsManager.ShowRewardedAd(() => rewards++);
        // Six seconds is twice the length of a video, so one that had started would have paid its
        // reward by now.
        world.Host.StepSeconds(6f);

        Assert.False(world.Sdk.IsShowing);
        Assert.Equal(0, world.Sdk.RewardedVideosShown);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Repeated_initialisation_makes_one_ads_object_and_one_advert_screen_that_survive_a_scene_load()
    {
        AdsManager.Init();
        AdsManager.Init();
        AdsManager.ShowAd();
        world.Host.Register("Empty", () => { });
        world.Host.Load("Empty");

        Assert.Single(SceneObject.FindComponents<AdsManager>());
        // Inactive objects are included so that a hidden advert screen is counted too.
        Assert.Single(SceneObject.FindComponents<SimulatedAdvertScreen>(includeInactive: true));
    }

    /// <summary>
    /// A key set in AdsSettings is used in place of BuildAppKey, even when it is malformed.
    /// AdsManager then still reports that key, but the SDK stays uninitialised and offers no video.
    /// The last row is as long as the accepted key and differs in having a capital letter.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("k3y9abc12", true)]
    [InlineData("SHORT", false)]
    [InlineData("Upper1234", false)]
    public void The_application_key_comes_from_the_settings_and_the_build(string storedKey, bool initialised)
    {
        if (storedKey.Length > 0)
        {
            AdsSettings.AppKey = storedKey;
        }

        AdsManager.Init();

        Assert.Equal(storedKey.Length > 0 ? storedKey : AdsSettings.BuildAppKey, AdsManager.AppKey);
        Assert.True(SimulatedAdsSdk.IsValidAppKey(AdsSettings.BuildAppKey));
        Assert.Equal(initialised, AdsManager.Sdk!.IsInitialized);
        Assert.Equal(initialised, AdsManager.Sdk.IsRewardedVideoAvailable);
    }
}
