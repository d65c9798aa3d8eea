namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>The publisher's advertisement service. It answers on later frames.</summary>
public interface IAdWrapper
{
    event Action<AdSignal>? Signalled;

    event Action<RewardedResult>? RewardedEnded;

    bool IsRewardedAvailable { get; }

    void Initialize(bool debug);

    void ShowRewarded(RewardedAdCategory category, RewardedAdSource source, string itemId);

    void ShowInterstitial(InterstitialAdSource source);

    /// <summary>The banner shows itself once it has loaded.</summary>
    void LoadBanner();

    void DestroyBanner();
}
