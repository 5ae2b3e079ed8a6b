namespace Hauler.Engine.Ads;

/// <summary>
/// An advertising SDK as the game's ads facade sees it: initialised once with the application key, loading
/// interstitials on request, showing interstitials and rewarded videos, and raising its events on the main
/// thread.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Raised after a shown interstitial has been dismissed.</summary>
    event Action? InterstitialClosed;

    /// <summary>Raised once when the player has earned the reward of the rewarded video being shown.</summary>
    event Action? RewardedVideoRewarded;

    /// <summary>True once <see cref="Init"/> has accepted an application key.</summary>
    bool IsInitialized { get; }

    /// <summary>True only when an interstitial can be shown now.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>True only when a rewarded video can be shown now; the SDK loads them by itself.</summary>
    bool IsRewardedVideoAvailable { get; }

    /// <summary>Lets reward events reach the game on the device rather than through a server.</summary>
    void EnableClientCallbacks();

    /// <summary>Lets the SDK follow the network state by itself.</summary>
    void TrackNetworkState();

    /// <summary>Checks the integration and reports problems to the log; nothing is returned.</summary>
    void ValidateIntegration();

    /// <summary>Initialises with the application key issued by the advertising network.</summary>
    void Init(string appKey);

    /// <summary>Starts loading an interstitial.</summary>
    void LoadInterstitial();

    /// <summary>Shows the ready interstitial over the game; does nothing when none is ready.</summary>
    void ShowInterstitial();

    /// <summary>Shows a rewarded video over the game; does nothing when none is available.</summary>
    void ShowRewardedVideo();
}
