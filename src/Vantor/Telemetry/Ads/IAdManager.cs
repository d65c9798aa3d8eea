namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>The advertisement service of a game context.</summary>
public interface IAdManager
{
    bool IsAdsActive { get; }

    bool IsBannerAvailable { get; }

    bool IsInterstitialAvailable { get; }

    bool IsRewardedAvailable { get; }

    void ShowInterstitial(
        Action<InterstitialState>? onInterstitialStateChange,
        string eventName,
        InterstitialAdSource source
    );

    /// <summary>False when none could be shown; the finish callback then receives <see cref="RewardedResult.Failed"/>.</summary>
    bool ShowRewarded(
        string eventName,
        Action? onRewardedAdStart,
        Action<RewardedResult>? onRewardedAdFinish,
        RewardedAdCategory category,
        RewardedAdSource source,
        string itemID
    );
}
