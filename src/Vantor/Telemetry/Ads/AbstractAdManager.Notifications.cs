/*
 * Pairs each signal of the wrapper with the public event that announces it. Handle, in the main
 * part of the class, acts on a signal first and then invokes what NotificationFor returns, so
 * listeners find the manager's state already updated.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

public abstract partial class AbstractAdManager
{
    public event Action? OnBannerLoaded;
    public event Action? OnBannerFailed;
    public event Action? OnBannerClicked;
    public event Action? OnBannerExpanded;
    public event Action? OnBannerCollapsed;
    public event Action? OnInterstitialLoaded;
    public event Action? OnIntersititalFailed;
    public event Action? OnIntersititalDismissed;
    public event Action? OnIntersititalShown;
    public event Action? OnIntersititalClicked;
    public event Action? OnRewardedLoaded;
    public event Action? OnRewardedFailed;
    public event Action? OnRewardedShown;
    public event Action? OnRewardedClicked;
    public event Action? OnRewardedFailedToPlay;
    /// <summary>
    /// Only a notification. The requester's finish callback runs on the wrapper's separate
    /// RewardedEnded event, through OnRewardedResult.
    /// </summary>
    public event Action? RewardedReceivedReward;
    public event Action? OnRewardedClosed;

    /// <summary>
    /// Returns the delegate as it stands at the call, which is null when nobody has subscribed; the
    /// caller skips null. ServiceInitialized has no event and falls to the last arm, as would a new
    /// signal without an arm of its own; its listeners use NotifyOnSdkInitialized.
    /// </summary>
    private Action? NotificationFor(AdSignal signal) =>
        signal switch
        {
            AdSignal.BannerLoaded => OnBannerLoaded,
            AdSignal.BannerFailed => OnBannerFailed,
            AdSignal.BannerClicked => OnBannerClicked,
            AdSignal.BannerExpanded => OnBannerExpanded,
            AdSignal.BannerCollapsed => OnBannerCollapsed,
            AdSignal.InterstitialLoaded => OnInterstitialLoaded,
            AdSignal.InterstitialFailed => OnIntersititalFailed,
            AdSignal.InterstitialDismissed => OnIntersititalDismissed,
            AdSignal.InterstitialShown => OnIntersititalShown,
            AdSignal.InterstitialClicked => OnIntersititalClicked,
            AdSignal.RewardedLoaded => OnRewardedLoaded,
            AdSignal.RewardedFailed => OnRewardedFailed,
            AdSignal.RewardedShown => OnRewardedShown,
            AdSignal.RewardedClicked => OnRewardedClicked,
            AdSignal.RewardedFailedToPlay => OnRewardedFailedToPlay,
            AdSignal.RewardReceived => RewardedReceivedReward,
            AdSignal.RewardedClosed => OnRewardedClosed,
            _ => null,
        };
}
