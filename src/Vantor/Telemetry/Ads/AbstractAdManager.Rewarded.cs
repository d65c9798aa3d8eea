/*
 * Runs one rewarded advertisement at a time and tells the requester how it ended. ShowRewarded
 * keeps the callbacks and event name in callbackData and calls the wrapper. The shown signal then
 * leads to HandleRewardedShown, and the wrapper's RewardedEnded event to OnRewardedResult, which
 * clears callbackData so that another request can pass.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

public abstract partial class AbstractAdManager
{
    public const string RewardedEventImpressionSuffix = "_impression";
    public const string RewardedEventCompletedSuffix = "_completed";
    public const string RewardedEventSkippedSuffix = "_skipped";

    private RewardedCallback callbackData;

    /// <summary>
    /// IsAdsActive is not asked, so rewarded advertisements stay on offer after no-ads is bought.
    /// </summary>
    public bool IsRewardedAvailable => IsSdkInitialized && !callbackData.rewardedPlaying && Wrapper.IsRewardedAvailable;

    public bool ShowRewarded(
        string eventName,
        Action? onRewardedAdStart,
        Action<RewardedResult>? onRewardedAdFinish,
        RewardedAdCategory category,
        RewardedAdSource source,
        string itemID
    )
    {
        Trace("AbstractAdManager::ShowRewarded()");
        if (!IsRewardedAvailable)
        {
            Trace(
                "<b><color=red>Rewarded FAILED</color></b>",
                $"IsSdkInitialized:{IsSdkInitialized}",
                $"rewardedPlaying:{callbackData.rewardedPlaying}"
            );
            // The finish callback runs before this method returns false; the start callback does
            // not run.
            onRewardedAdFinish?.Invoke(RewardedResult.Failed);
            return false;
        }

        // Set before the wrapper is called, so that a second request is refused from here on.
        callbackData = new RewardedCallback(rewardedPlaying: true, onRewardedAdStart, onRewardedAdFinish, eventName);
        Wrapper.ShowRewarded(
            KnownOr(category, RewardedAdCategory.Other),
            KnownOr(source, RewardedAdSource.Other),
            itemID
        );
        return true;
    }

    private void HandleRewardedShown()
    {
        RaiseRewardedEvent(RewardedEventImpressionSuffix);
        callbackData.onRewardedAdStart?.Invoke();
    }

    private void OnRewardedResult(RewardedResult result)
    {
        Trace("AbstractAdManager::__rewardedAdResultCallback()", $"Result: {result}");
        try
        {
            switch (result)
            {
                case RewardedResult.Finished:
                    // Only a finished advertisement delays the next interstitial; a skipped or
                    // failed one leaves the due time alone.
                    interstitial.CoolDownAfterRewarded();
                    RaiseRewardedEvent(RewardedEventCompletedSuffix);
                    break;
                case RewardedResult.Skipped:
                    RaiseRewardedEvent(RewardedEventSkippedSuffix);
                    break;
                // Failed matches no case and goes on to the callback without an analytics event.
                // An undefined value throws, and the callback is not called.
                case not RewardedResult.Failed:
                    throw new ArgumentOutOfRangeException(nameof(result), result, null);
            }
            // rewardedPlaying is still true here, so a ShowRewarded call made inside the callback
            // is refused.
            callbackData.onRewardedAdFinish?.Invoke(result);
        }
        finally
        {
            // In a finally block because a callback that throws would otherwise leave
            // rewardedPlaying set and block later requests.
            callbackData.Reset();
        }
    }

    private void RaiseRewardedEvent(string suffix)
    {
        // An event name of "chest" gives "chest_impression" or "chest_completed"; a null or empty
        // name sends nothing.
        if (!string.IsNullOrEmpty(callbackData.eventName))
            Context.EventBusManager.Invoke(new AnalyticsEvent(callbackData.eventName + suffix));
    }

    /// <summary>The running rewarded request.</summary>
    private record struct RewardedCallback(
        bool rewardedPlaying,
        Action? onRewardedAdStart,
        Action<RewardedResult>? onRewardedAdFinish,
        string? eventName
    )
    {
        /// <summary>
        /// The default value clears the playing flag and lets go of the requester's callbacks.
        /// </summary>
        public void Reset() => this = default;
    }
}
