/*
 * Polls reachability while active and acts only when the answer changes. Going offline stops the
 * game clock, shows the loading object and starts a countdown to the popup; coming back restores
 * the clock, cancels the countdown and hides both objects. The popup's button only hides it and
 * restarts the countdown, so the popup returns for as long as the device stays offline.
 */
namespace Vantor;

/// <summary>Freezes the game and tells the player while the device is offline.</summary>
public sealed class ConnectionLostHandler : Component
{
    public float checkInterval = 1;
    public float delayBeforePopup = 3;
    public SceneObject loading = null!;
    public SceneObject popup = null!;
    public Button popupButton = null!;

    private ComponentRoutine? _connectionCheckRoutine;
    private ComponentRoutine? _popupRoutine;
    /// <summary>
    /// Starts as true, so a device that is online at the start triggers nothing, while an offline
    /// one freezes the game at the first check.
    /// </summary>
    private bool _reachable = true;

    /// <summary>Asks the <see cref="IReachability"/> service; without one the device counts as online.</summary>
    public static bool GetNetworkReachability() => Services.Find<IReachability>()?.IsReachable ?? true;

    protected override void OnCreate() => HideIndicators();

    protected override void OnActivate()
    {
        _connectionCheckRoutine = StartRoutine(WatchConnection());
        popupButton.Clicked.Add(OnPopupButtonClicked);
    }

    protected override void OnDeactivate()
    {
        StopRoutine(_connectionCheckRoutine);
        popupButton.Clicked.Remove(OnPopupButtonClicked);
    }

    private IEnumerator<FrameWait> WatchConnection()
    {
        while (true)
        {
            if (GetNetworkReachability() != _reachable)
            {
                _reachable = !_reachable;
                if (_reachable)
                    OnNetworkBecomeReachable();
                else
                    OnNetworkBecomeNotReachable();
            }
            yield return Wait.RealSeconds(checkInterval);
        }
    }

    private void OnNetworkBecomeReachable()
    {
        Clock.Scale = 1;
        // Without this, a connection regained within the delay would still be followed by the
        // popup.
        StopRoutine(_popupRoutine);
        HideIndicators();
    }

    private void OnNetworkBecomeNotReachable()
    {
        Clock.Scale = 0;
        loading.SetActive(true);
        StartPopupCoroutine();
    }

    private void OnPopupButtonClicked()
    {
        popup.SetActive(false);
        StartPopupCoroutine();
    }

    private void StartPopupCoroutine()
    {
        // Keeps a single countdown running, since only the latest routine is held and can be
        // stopped.
        StopRoutine(_popupRoutine);
        _popupRoutine = StartRoutine(ShowPopupAfterDelay());
    }

    private IEnumerator<FrameWait> ShowPopupAfterDelay()
    {
        // Counted in real seconds because Clock.Scale is 0 while offline.
        yield return Wait.RealSeconds(delayBeforePopup);
        popup.SetActive(true);
    }

    private void HideIndicators()
    {
        loading.SetActive(false);
        popup.SetActive(false);
    }
}
