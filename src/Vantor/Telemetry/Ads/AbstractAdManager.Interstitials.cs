/*
 * Decides when an interstitial may be shown, asks the wrapper for it and passes its state back to
 * the requester. StartPacing builds the clock from analytics settings and keeps it advancing.
 * ShowInterstitial checks the enabled flag, then availability, and only then records the request
 * and calls the wrapper. Handle, in the main part of the class, reports opening and closing, and a
 * finished rewarded advertisement moves the next due time.
 */
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor.VuvorIdovudEveze.ADS;

public abstract partial class AbstractAdManager
{
    public const string InterstitialEventPrefix = "inter_";

    private const string ShowCountKey = "show_inter_count";

    /// <summary>
    /// A mutable struct, so its methods must be called on this field; a copy in a local would
    /// advance without changing the pacing.
    /// </summary>
    private Interstitial interstitial;

    public bool InterstitialEnabled
    {
        get => interstitialEnabled;
        set => interstitialEnabled = value;
    }

    /// <summary>How many interstitials this save has ever asked for.</summary>
    public int ShowInterstitialCount
    {
        get => Context.GameProgressValue.GetInt(ShowCountKey);
        private set { Context.SaveInt(ShowCountKey, value); }
    }

    /// <summary>
    /// False until StartPacing has run, since a default struct compares 0 &lt; 0.
    /// </summary>
    public bool IsInterstitialAvailable =>
        IsSdkInitialized && IsAdsActive && interstitial.IsClockReachedNextInterstital;

    /// <summary>A refusal answers <see cref="InterstitialState.NotEvenShown"/>; with interstitials disabled there is no answer.</summary>
    public void ShowInterstitial(
        Action<InterstitialState>? onInterstitialStateChange,
        string eventName,
        InterstitialAdSource source
    )
    {
        Trace("AbstractAdManager::ShowInterstitial()");
        if (!interstitialEnabled)
        {
            Trace("Interstitial call ignore, it's disabled.");
            return;
        }
        if (!IsInterstitialAvailable)
        {
            Trace(
                "<b><color=red>Interstital FAILED</color></b>",
                $"IsSdkInitialized: {IsSdkInitialized}",
                $"IsAdsActive: {IsAdsActive}",
                $"IsClockReachedNextInterstital: {interstitial.IsClockReachedNextInterstital}"
            );
            onInterstitialStateChange?.Invoke(InterstitialState.NotEvenShown);
            return;
        }

        // Stored before the wrapper is called, so the callback is in place when the opening is
        // reported.
        interstitial.Begin(onInterstitialStateChange, eventName);
        // Refused and disabled requests return earlier and are not counted.
        ShowInterstitialCount++;
        if (!string.IsNullOrWhiteSpace(eventName))
            Context.EventBusManager.Invoke(new Vantor.AnalyticsEvent(InterstitialEventPrefix + eventName));
        Wrapper.ShowInterstitial(KnownOr(source, InterstitialAdSource.Other));
    }

    private void StartPacing()
    {
        // Missing analytics references stop the setup with an exception rather than leaving the
        // pacing at zero.
        var pacing =
            Context.GetAnalytics<AdAnalyticsReferences>()
            ?? throw new InvalidOperationException("Advertisements need the context's analytics references.");
        interstitial = new Interstitial(
            pacing.InterstitialFirstDRD.Value,
            pacing.InterstitialFrequencyDRD.Value,
            pacing.InterstitialCooldownAfterSuccessfulRewardedDRD.Value
        );
        // The lambda captures the manager, not the struct, so Advance changes the field itself.
        Context.RoutineManager.DoRoutine((_, _) => interstitial.Advance(Clock.Delta));
    }

    /// <summary>The pacing clock, in seconds of play; it stands still behind an interstitial.</summary>
    private struct Interstitial(int inception, int delta, int cooldownAfterRewarded)
    {
        public readonly int Inception = inception;
        public readonly int Delta = delta;
        public readonly int CooldownAfterRW = cooldownAfterRewarded;
        public float NextInterstitial = inception;
        public string? EventName;

        private float _clock;
        private bool _timerPaused;
        private Action<InterstitialState>? _onInterstitialStateChange;

        /// <summary>
        /// Strictly less: with an inception of 60, the first interstitial is due just after 60
        /// seconds, not at 60.
        /// </summary>
        public readonly bool IsClockReachedNextInterstital => NextInterstitial < _clock;

        public void Advance(float seconds) => _clock += _timerPaused ? 0 : seconds;

        /// <summary>
        /// The next due time counts from the request, not from the closing: at clock 100 with a
        /// Delta of 30 it becomes 130.
        /// </summary>
        public void Begin(Action<InterstitialState>? onStateChange, string eventName) =>
            (_onInterstitialStateChange, EventName, NextInterstitial) = (onStateChange, eventName, _clock + Delta);

        /// <summary>
        /// Replaces the due time instead of adding to it: clock 100 and a cooldown of 45 give 145.
        /// </summary>
        public void CoolDownAfterRewarded() => NextInterstitial = _clock + CooldownAfterRW;

        public void Report(InterstitialState state)
        {
            // Any state but Opened lets the clock run again. The callback is kept after the call,
            // so the same one hears both Opened and Closed.
            _timerPaused = state == InterstitialState.Opened;
            _onInterstitialStateChange?.Invoke(state);
        }
    }
}
