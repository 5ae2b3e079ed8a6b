using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// The game's one gateway to adverts. The desktop build has no advertising network: a rewarded video is
/// available while <see cref="rewardedAvailable"/> holds and is then watched to the end at once, and no
/// interstitial is ever ready.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The application key of the advertising network.</summary>
    public const string AppKey = "hauler0d1";

    /// <summary>The name of the persistent object the instance lives on.</summary>
    public const string ObjectName = "Ads";

    public static bool init;

    /// <summary>The reward action of the most recent rewarded-video request.</summary>
    public static Action? rewAction;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool rewardedAvailable = true;

    /// <summary>Initializes once per run; later calls do nothing.</summary>
    public static void Init()
    {
        if (init)
        {
            return;
        }

        var ads = new SceneObject(ObjectName);
        ads.AddComponent<AdsManager>();
        ads.KeepAcrossSceneLoads();
        init = true;
    }

    /// <summary>Shows an interstitial when one is ready; none ever is without a network.</summary>
    public static void ShowAd() => Init();

    /// <summary>Shows a rewarded video when one is available; <paramref name="action"/> runs only when its reward is earned.</summary>
    public static void ShowRewardedAd(Action action)
    {
        Init();
        rewAction = action;
        if (rewardedAvailable)
        {
            RewardedVideoOnAdRewardedEvent();
        }
    }

    private static void RewardedVideoOnAdRewardedEvent() => rewAction?.Invoke();

    [ProcessReset]
    private static void ResetStatics()
    {
        init = false;
        rewAction = null;
        rewardedAvailable = true;
    }
}
