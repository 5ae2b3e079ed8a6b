using Hauler.Engine.Core;

namespace Hauler.Engine.Ads;

/// <summary>
/// The desktop's advertising SDK: no network is reached. An interstitial is ready a short load after it is
/// requested; a rewarded video is always available; both show as a full-screen panel of the game's own
/// (<see cref="SimulatedAdvertScreen"/>). A rewarded video raises its reward when watched to the end and
/// nothing when closed early. While <c>available</c> answers false no advert is ready or available, and an
/// application key that is not 9 lowercase letters and digits leaves the SDK uninitialised.
/// </summary>
public sealed class SimulatedAdsSdk : IAdsSdk
{
    /// <summary>The name of the object that carries the advert screen across scene loads.</summary>
    public const string ScreenObjectName = "AdvertScreen";

    /// <summary>The length of an application key.</summary>
    public const int AppKeyLength = 9;

    private readonly Func<bool> available;
    private readonly Func<AdvertCaptions> captions;
    private SimulatedAdvertScreen? screen;
    private bool loading;
    private double readyAt;

    /// <summary>
    /// Creates the SDK; <paramref name="available"/> is asked at every query and <paramref name="captions"/> at
    /// every advert, so both follow the settings as they change.
    /// </summary>
    public SimulatedAdsSdk(Func<bool> available, Func<AdvertCaptions> captions)
    {
        this.available = available;
        this.captions = captions;
    }

    /// <inheritdoc />
    public event Action? InterstitialClosed;

    /// <inheritdoc />
    public event Action? RewardedVideoRewarded;

    /// <summary>Real seconds an interstitial takes to load.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>Real seconds of a rewarded video.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <inheritdoc />
    public bool IsInitialized => screen is not null;

    /// <summary>The advert screen, once initialised.</summary>
    public SimulatedAdvertScreen? Screen => screen;

    /// <summary>True while an advert covers the game (no second one is shown over it).</summary>
    public bool IsShowing => screen is { IsShowing: true };

    /// <summary>How many interstitials were shown.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>How many rewarded videos were shown.</summary>
    public int RewardedVideosShown { get; private set; }

    /// <inheritdoc />
    public bool IsInterstitialReady =>
        IsInitialized && !IsShowing && available() && loading && Runtime.Current.Clock.RealTime >= readyAt;

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable => IsInitialized && !IsShowing && available();

    /// <summary>True for a key of 9 lowercase letters and digits.</summary>
    public static bool IsValidAppKey(string appKey)
    {
        if (appKey.Length != AppKeyLength)
        {
            return false;
        }

        foreach (var c in appKey)
        {
            if (!char.IsAsciiDigit(c) && !char.IsAsciiLetterLower(c))
            {
                return false;
            }
        }

        return true;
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
    public void ValidateIntegration() => Log.Debug("Simulated adverts: interstitials load locally, rewarded videos play on the game's own screen");

    /// <inheritdoc />
    public void Init(string appKey)
    {
        if (IsInitialized)
        {
            return;
        }

        if (!IsValidAppKey(appKey))
        {
            Log.Warn($"The advert application key must be {AppKeyLength} lowercase letters and digits; no adverts are shown in this run.");
            return;
        }

        var holder = new SceneObject(ScreenObjectName);
        holder.KeepAcrossSceneLoads();
        screen = holder.AddComponent<SimulatedAdvertScreen>();
        screen.Earned += () => RewardedVideoRewarded?.Invoke();
        screen.Closed += rewarded =>
        {
            if (!rewarded)
            {
                InterstitialClosed?.Invoke();
            }
        };
    }

    /// <inheritdoc />
    public void LoadInterstitial()
    {
        if (!IsInitialized || loading)
        {
            return;
        }

        loading = true;
        readyAt = Runtime.Current.Clock.RealTime + LoadSeconds;
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            return;
        }

        loading = false;
        InterstitialsShown++;
        screen!.Show(rewarded: false, 0f, captions());
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            return;
        }

        RewardedVideosShown++;
        screen!.Show(rewarded: true, VideoSeconds, captions());
    }
}
