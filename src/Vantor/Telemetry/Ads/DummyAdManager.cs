/*
 * Answers advertisement requests without calling any service.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>Serves builds without advertisements: shows nothing and grants every reward at once.</summary>
public sealed class DummyAdManager : IAdManager
{
    public bool IsAdsActive => false;

    public bool IsBannerAvailable => false;

    public bool IsInterstitialAvailable => false;

    /// <summary>
    /// ShowRewarded does not consult this, and grants the reward all the same.
    /// </summary>
    public bool IsRewardedAvailable => false;

    /// <summary>
    /// The callback is not called, so a caller must not wait for a state.
    /// </summary>
    public void ShowInterstitial(
        Action<InterstitialState>? onInterstitialStateChange,
        string eventName,
        InterstitialAdSource source
    ) { }

    public bool ShowRewarded(
        string eventName,
        Action? onRewardedAdStart,
        Action<RewardedResult>? onRewardedAdFinish,
        RewardedAdCategory category,
        RewardedAdSource source,
        string itemID
    )
    {
        // Start precedes finish, and both have run before the method returns.
        onRewardedAdStart?.Invoke();
        onRewardedAdFinish?.Invoke(RewardedResult.Finished);
        return true;
    }
}
