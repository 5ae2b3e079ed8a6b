using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Ads;

namespace Hauler.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    private readonly ServiceWorld world = new();

    [Fact]
    public void A_request_while_no_video_is_available_runs_nothing_and_the_next_request_replaces_its_action()
    {
        var ran = new List<string>();
        AdsSettings.Available = false;
        AdsManager.ShowRewardedAd(() => ran.Add("first"));
        Assert.False(world.Sdk.IsShowing);

        AdsSettings.Available = true;
        AdsManager.ShowRewardedAd(() => ran.Add("second"));
        Assert.True(world.Sdk.IsShowing);
        world.WatchVideo();

        Assert.Equal(["second"], ran);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(4.8f, false)]
    [InlineData(5.1f, true)]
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
    public void The_video_counts_down_in_real_time_while_the_world_is_paused()
    {
        var rewards = 0;
        world.Host.TimeScale = 0.0001f;
        AdsManager.ShowRewardedAd(() => rewards++);
        world.Host.StepSeconds(2.1f);
        Assert.Equal("Reward in 3 s", world.Host.Label("AdvertCountdown"));

        world.Host.StepSeconds(3f);
        Assert.Equal(1, rewards);
        Assert.True(world.Sdk.IsShowing);
    }

    [Fact]
    public void An_interstitial_is_ready_a_short_load_after_the_start_and_again_after_each_close()
    {
        AdsManager.ShowAd();
        Assert.Equal(0, world.Sdk.InterstitialsShown);

        world.Host.StepSeconds(world.Sdk.LoadSeconds + 0.05f);
        Assert.True(world.Sdk.IsInterstitialReady);
        AdsManager.ShowAd();
        Assert.Equal(1, world.Sdk.InterstitialsShown);
        Assert.False(world.Sdk.IsInterstitialReady);

        world.Host.Click(SimulatedAdvertScreen.CloseButtonName);
        Assert.False(world.Sdk.IsInterstitialReady);
        world.Host.StepSeconds(world.Sdk.LoadSeconds + 0.05f);
        Assert.True(world.Sdk.IsInterstitialReady);
    }

    [Fact]
    public void With_adverts_switched_off_no_interstitial_is_ready_and_no_video_plays()
    {
        AdsSettings.Available = false;
        world.Host.StepSeconds(3f);
        var rewards = 0;

        AdsManager.ShowAd();
        AdsManager.ShowRewardedAd(() => rewards++);
        world.Host.StepSeconds(6f);

        Assert.Equal(0, world.Sdk.InterstitialsShown);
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
        Assert.Single(SceneObject.FindComponents<SimulatedAdvertScreen>(includeInactive: true));
    }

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
