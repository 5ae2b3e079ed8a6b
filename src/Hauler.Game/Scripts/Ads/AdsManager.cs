using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// The game's one gateway to adverts. On the desktop no advert network is reached: interstitials and rewarded
/// videos are available only where play or a test switches them on, and a rewarded video that is available
/// rewards the request that asked for it.
/// </summary>
public static class AdsManager
{
    public static bool init;

    /// <summary>The reward of the latest rewarded-video request; each request replaces it.</summary>
    public static Action? rewAction;

    /// <summary>Whether an interstitial can be shown now.</summary>
    public static bool InterstitialReady { get; set; }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool RewardedAvailable { get; set; }

    /// <summary>How many interstitials were shown in this run.</summary>
    public static int InterstitialsShown { get; private set; }

    /// <summary>How many rewarded videos were shown in this run.</summary>
    public static int RewardedShown { get; private set; }

    /// <summary>Shows an interstitial when one is ready; otherwise the caller simply goes on.</summary>
    public static void ShowAd()
    {
        init = true;
        if (InterstitialReady)
        {
            InterstitialsShown++;
        }
    }

    /// <summary>Shows a rewarded video when one is available; the action runs only when the video rewards.</summary>
    public static void ShowRewardedAd(Action action)
    {
        init = true;
        rewAction = action;
        if (!RewardedAvailable)
        {
            return;
        }

        RewardedShown++;
        rewAction();
    }

    /// <summary>The game shows no banner.</summary>
    public static void ShowBanner()
    {
    }

    /// <summary>The game shows no banner.</summary>
    public static void HideBanner()
    {
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        init = false;
        rewAction = null;
        InterstitialReady = false;
        RewardedAvailable = false;
        InterstitialsShown = 0;
        RewardedShown = 0;
    }
}
