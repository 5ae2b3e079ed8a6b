using Hauler.Engine.Core;

namespace Hauler.Engine.Ads;

/// <summary>
/// The desktop's advertising SDK: there is no advert network on the desktop and none is reached. No
/// interstitial is ever ready, so showing one does nothing. A rewarded video is a short bonus break of the
/// game's own (<see cref="SimulatedAdvertScreen"/>): what the game hands over (a model turning with its name, or a
/// tip) with the seconds left and a close button; it raises its reward when watched to the end and nothing when
/// closed early. While <c>available</c> answers false no break is available, and an application key that is not
/// 9 lowercase letters and digits leaves the SDK uninitialised.
/// </summary>
public sealed class SimulatedAdsSdk : IAdsSdk
{
    /// <summary>The name of the object that carries the break screen across scene loads.</summary>
    public const string ScreenObjectName = "AdvertScreen";

    /// <summary>The length of an application key.</summary>
    public const int AppKeyLength = 9;

    private readonly Func<bool> available;
    private readonly Func<BonusBreak> breaks;
    private SimulatedAdvertScreen? screen;

    /// <summary>
    /// Creates the SDK; <paramref name="available"/> is asked at every query and <paramref name="breaks"/> at
    /// every break, so both follow the settings and the player's progress as they change.
    /// </summary>
    public SimulatedAdsSdk(Func<bool> available, Func<BonusBreak> breaks)
    {
        this.available = available;
        this.breaks = breaks;
    }

    /// <inheritdoc />
    /// <remarks>Never raised: no interstitial is ever shown on the desktop.</remarks>
    public event Action? InterstitialClosed
    {
        add { }
        remove { }
    }

    /// <inheritdoc />
    public event Action? RewardedVideoRewarded;

    /// <summary>Real seconds of a bonus break.</summary>
    public float VideoSeconds { get; init; } = 3f;

    /// <inheritdoc />
    public bool IsInitialized => screen is not null;

    /// <summary>The break screen, once initialised.</summary>
    public SimulatedAdvertScreen? Screen => screen;

    /// <summary>True while a break covers the game (no second one is shown over it).</summary>
    public bool IsShowing => screen is { IsShowing: true };

    /// <summary>How many bonus breaks were shown.</summary>
    public int RewardedVideosShown { get; private set; }

    /// <inheritdoc />
    public bool IsInterstitialReady => false;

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
    public void ValidateIntegration() => Log.Debug("Simulated adverts: no network is reached; no interstitials, rewarded videos are the game's own bonus breaks");

    /// <inheritdoc />
    public void Init(string appKey)
    {
        if (IsInitialized)
        {
            return;
        }

        if (!IsValidAppKey(appKey))
        {
            Log.Warn($"The advert application key must be {AppKeyLength} lowercase letters and digits; no bonus breaks are offered in this run.");
            return;
        }

        var holder = new SceneObject(ScreenObjectName);
        holder.KeepAcrossSceneLoads();
        screen = holder.AddComponent<SimulatedAdvertScreen>();
        screen.Earned += () => RewardedVideoRewarded?.Invoke();
    }

    /// <inheritdoc />
    public void LoadInterstitial()
    {
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            return;
        }

        RewardedVideosShown++;
        screen!.Show(VideoSeconds, breaks());
    }
}
