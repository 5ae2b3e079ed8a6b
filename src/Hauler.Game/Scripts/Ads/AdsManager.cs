using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// The game's one gateway to adverts: it initialises the SDK once per run, keeps an interstitial loading,
/// shows interstitials and rewarded videos on request and runs the reward action of the latest request when
/// the SDK reports a reward. Its instance lives on the persistent "Ads" object.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The name of the persistent object the instance lives on.</summary>
    public const string ObjectName = "Ads";

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static bool init
    {
        get => GameRun.Current.AdsStarted;
        set => GameRun.Current.AdsStarted = value;
    }

    /// <summary>The reward action of the most recent rewarded-video request; each request replaces it.</summary>
    public static Action? rewAction
    {
        get => GameRun.Current.RewardAction;
        set => GameRun.Current.RewardAction = value;
    }
#pragma warning restore IDE1006

    /// <summary>Makes the SDK on the first initialisation; the desktop's simulated one unless a test gives another.</summary>
    public static Func<IAdsSdk> CreateSdk
    {
        get => GameRun.Current.CreateAdsSdk ?? CreateDesktopSdk;
        set => GameRun.Current.CreateAdsSdk = value;
    }

    /// <summary>The application key the SDK is initialised with.</summary>
    public static string AppKey => AdsSettings.AppKey;

    /// <summary>The SDK, once initialised.</summary>
    public static IAdsSdk? Sdk
    {
        get => GameRun.Current.AdsSdk;
        private set => GameRun.Current.AdsSdk = value;
    }

    /// <summary>Initialises once per run; later calls do nothing.</summary>
    public static void Init()
    {
        if (init)
        {
            return;
        }

        var ads = new SceneObject(ObjectName);
        ads.AddComponent<AdsManager>();
        ads.KeepAcrossSceneLoads();
        var sdk = CreateSdk();
        Sdk = sdk;
        sdk.EnableClientCallbacks();
        sdk.TrackNetworkState();
        sdk.ValidateIntegration();
        sdk.Init(AppKey);
        sdk.InterstitialClosed += InterstitialOnAdClosedEvent;
        sdk.RewardedVideoRewarded += RewardedVideoOnAdRewardedEvent;
        sdk.LoadInterstitial();
        init = true;
    }

    /// <summary>Shows an interstitial when one is ready; otherwise the caller simply goes on.</summary>
    public static void ShowAd()
    {
        Init();
        if (Sdk!.IsInterstitialReady)
        {
            Sdk.ShowInterstitial();
        }
    }

    /// <summary>Shows a rewarded video when one is available; <paramref name="action"/> runs only when its reward is earned.</summary>
    public static void ShowRewardedAd(Action action)
    {
        Init();
        rewAction = action;
        if (Sdk!.IsRewardedVideoAvailable)
        {
            Sdk.ShowRewardedVideo();
        }
    }

    /// <summary>The game shows no banner.</summary>
    public static void ShowBanner()
    {
    }

    /// <summary>The game shows no banner.</summary>
    public static void HideBanner()
    {
    }

    private static void InterstitialOnAdClosedEvent() => Sdk?.LoadInterstitial();

    private static void RewardedVideoOnAdRewardedEvent() => rewAction?.Invoke();

    private static SimulatedAdsSdk CreateDesktopSdk() => new SimulatedAdsSdk(() => AdsSettings.Available, BonusBreaks.Current);
}
