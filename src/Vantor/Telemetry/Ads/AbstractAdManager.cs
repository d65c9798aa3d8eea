/*
 * Sets up the advertisement service and routes its reports. OnBegin registers the manager with the
 * context, has the subclass initialize the wrapper, starts the pacing and connects the handlers.
 * The ServiceInitialized signal leads to Initialize once the game has started, which loads the
 * banner and releases callbacks waiting for the service. Handle updates the state for a signal
 * before its listeners are told.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>Paces interstitials, runs rewarded advertisements and keeps the banner. It lives on the context's object.</summary>
public abstract partial class AbstractAdManager : Component, IAdManager
{
    public bool bannerEnabled = true;
    public bool interstitialEnabled = true;

    private Action? _onSdkInitialized;
    private GameContext? _gameContext;

    /// <summary>Whether requests and refusals are logged.</summary>
    public bool Debug { get; set; } = true;

    public GameContext Context => _gameContext ??= Require<GameContext>();

    /// <summary>The service is ready and the game has started.</summary>
    public bool IsSdkInitialized { get; private set; }

    public virtual bool IsAdsActive => !Context.NoAdsBought;

    protected static IAdWrapper Wrapper => Services.Require<IAdWrapper>();

    public void NotifyOnSdkInitialized(Action callback)
    {
        if (IsSdkInitialized)
            callback();
        else
            _onSdkInitialized += callback;
    }

    /// <summary>
    /// Calls back at once, whatever the state of the service, so it does not tell that an
    /// interstitial is ready.
    /// </summary>
    public void NotifyOnInsterstitialInitialized(Action callback) => callback();

    public void NotifyOnRewadedInitialized(Action callback) => callback();

    protected abstract void InitQuillonAds();

    protected abstract void SetUpQuillonAdsCallbacks();

    protected override void OnBegin()
    {
        Context.ADManager = this;
        // Initializing before the handlers are attached relies on the wrapper answering on later
        // frames; an immediate answer would be missed.
        InitQuillonAds();
        Wrapper.RewardedEnded += OnRewardedResult;
        // Comes before the signals are connected, because their handlers use the pacing clock. If
        // it throws, they are not connected.
        StartPacing();
        callbackData.Reset();
        SetUpQuillonAdsCallbacks();
    }

    protected override void OnActivate() =>
        Context.EventBusManager.Subscribe<NoAdsBoughtChangedEvent>(OnNoAdsBoughtChanged);

    protected override void OnDeactivate() =>
        Context.EventBusManager.Unsubscribe<NoAdsBoughtChangedEvent>(OnNoAdsBoughtChanged);

    /// <summary>Acts on a report of the service, and raises the notification of the same name.</summary>
    protected void Handle(AdSignal signal)
    {
        switch (signal)
        {
            case AdSignal.ServiceInitialized:
                // Service and game start may come in either order; Initialize needs both.
                Context.NotifyOnGameStart(Initialize);
                break;
            case AdSignal.BannerLoaded:
                HandleBannerLoaded();
                break;
            case AdSignal.InterstitialShown:
                interstitial.Report(InterstitialState.Opened);
                break;
            case AdSignal.InterstitialDismissed:
                interstitial.Report(InterstitialState.Closed);
                break;
            case AdSignal.RewardedShown:
                HandleRewardedShown();
                break;
        }
        // Reached for signals without a case above too, such as clicks and failures.
        NotificationFor(signal)?.Invoke();
    }

    /// <summary>
    /// A number cast to the enum without a member of its own becomes the fallback, so the wrapper
    /// receives only defined values.
    /// </summary>
    private static T KnownOr<T>(T value, T other)
        where T : struct, Enum => Enum.IsDefined(value) ? value : other;

    private void Initialize()
    {
        if (IsAdsActive)
            LoadBanner();
        // Set before the callbacks run, so that one which calls NotifyOnSdkInitialized is served
        // at once instead of joining a list that is about to be cleared.
        IsSdkInitialized = true;
        _onSdkInitialized?.Invoke();
        _onSdkInitialized = null;
    }

    /// <summary>
    /// Callers build their strings even when Debug is off; only the logging is skipped.
    /// </summary>
    private void Trace(params ReadOnlySpan<string> lines)
    {
        if (!Debug)
            return;
        foreach (string line in lines)
            Log.Info(line);
    }
}
