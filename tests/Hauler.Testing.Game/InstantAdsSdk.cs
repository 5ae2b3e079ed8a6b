using Hauler.Engine.Ads;
using Hauler.Game.Scripts.Ads;

namespace Hauler.Testing;

/// <summary>
/// An advert SDK for tests: no screen and no waiting. Whether a video is available and an interstitial ready
/// is switched by the test; a shown video rewards at once and a shown interstitial closes at once.
/// </summary>
public sealed class InstantAdsSdk : IAdsSdk
{
    /// <inheritdoc />
    public event Action? InterstitialClosed;

    /// <inheritdoc />
    public event Action? RewardedVideoRewarded;

    /// <summary>Whether a rewarded video can be shown.</summary>
    public bool RewardedAvailable { get; set; }

    /// <summary>Whether an interstitial can be shown.</summary>
    public bool InterstitialReady { get; set; }

    /// <summary>How many interstitials were shown.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>How many rewarded videos were shown.</summary>
    public int RewardedVideosShown { get; private set; }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsInterstitialReady => IsInitialized && InterstitialReady;

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable => IsInitialized && RewardedAvailable;

    /// <summary>
    /// Makes the adverts manager use a new instant SDK from its first initialisation on; it must not have been
    /// initialised yet in this process state.
    /// </summary>
    public static InstantAdsSdk Install(bool available)
    {
        if (AdsManager.Sdk is not null)
        {
            throw new InvalidOperationException("The adverts manager already has its SDK; install the test SDK before anything shows an advert.");
        }

        var sdk = new InstantAdsSdk { RewardedAvailable = available, InterstitialReady = available };
        AdsManager.CreateSdk = () => sdk;
        return sdk;
    }

    /// <inheritdoc />
    public void EnableClientCallbacks()
    {
    }

    /// <inheritdoc />
    public void TrackNetworkState()
    {
    }

    /// <inheritdoc />
    public void ValidateIntegration()
    {
    }

    /// <inheritdoc />
    public void Init(string appKey) => IsInitialized = true;

    /// <inheritdoc />
    public void LoadInterstitial()
    {
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            return;
        }

        InterstitialsShown++;
        InterstitialClosed?.Invoke();
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            return;
        }

        RewardedVideosShown++;
        RewardedVideoRewarded?.Invoke();
    }
}
