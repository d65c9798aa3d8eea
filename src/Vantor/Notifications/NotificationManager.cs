/*
 * Queues reminders in a list and schedules them through a handler chosen once at creation. A pause
 * or a quit hands over the whole list plus the focus-lost reminders, and a resume clears them from
 * the device. One flag records whether they are handed over, so a quit that follows a pause does
 * not schedule them twice. Separately, a routine started at the beginning polls the permission
 * until it is settled and stores that in the preferences.
 */
using Vantor;

namespace MobileNotificationIntegration.Runtime;

/// <summary>Keeps pending reminders, and hands them to the device only while the game is in the background.</summary>
public sealed class NotificationManager : VantorComponentSingleton<NotificationManager>
{
    private const string PermissionSettledKey = "is_notification_enable_event_threw";
    private const float PermissionPollSeconds = 2;

    public FocusLostNotification[] focusLostNotifications = [];

    /// <summary>
    /// Entries stay here after being handed over, so the next pause schedules them again unless
    /// they were removed or their time has passed.
    /// </summary>
    private readonly List<Notification> _notifications = [];
    private INotificationHandler _notificationHandler = null!;
    private bool _notificationsPushed;

    public IReadOnlyList<Notification> Pending => _notifications;

    /// <summary>Whether the player has answered the request for permission, either way.</summary>
    public static bool IsNotificationEnableEventThrew
    {
        get => Preferences.GetInt(PermissionSettledKey) == 1;
        private set => Preferences.SetInt(PermissionSettledKey, value ? 1 : 0);
    }

    /// <summary>
    /// The device learns of the reminder only at the next hand-over.
    /// </summary>
    public void PushNotification(Notification notification) => _notifications.Add(notification);

    public void RemoveNotification(Notification notification) => _notifications.Remove(notification);

    public void RequestAuthorization() => _notificationHandler.RequestAuthorization();

    protected override void OnCreate()
    {
        base.OnCreate();
        _notificationHandler = Services.Find<INotificationService>() is { } service
            ? new AndroidNotificationHandler(service)
            : new DummyNotificationHandler();
        _notificationHandler.ClearAllNotifications();
    }

    protected override void OnBegin()
    {
        if (NotificationConfiguration.Instance.autoRequestAuthorization)
            RequestAuthorization();
        StartRoutine(EnsureFireNotificationEnableEvent());
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            EnsureAllNotificationsPushed();
        else
            EnsureAllNotificationsCleared();
    }

    protected override void OnQuit() => EnsureAllNotificationsPushed();

    private IEnumerator<FrameWait> EnsureFireNotificationEnableEvent()
    {
        // The stored flag outlives the run, so later runs skip the poll.
        if (IsNotificationEnableEventThrew)
            yield break;

        while (_notificationHandler.GetPermissionStatus() == PermissionStatus.Pending)
            yield return Wait.Seconds(PermissionPollSeconds);
        IsNotificationEnableEventThrew = true;
    }

    private void EnsureAllNotificationsPushed()
    {
        if (_notificationsPushed)
            return;
        var now = Clock.LocalNow;
        // A reminder without a specific time computes it from the clock at each read: a Delay of
        // 60 is always about a minute ahead here, so it stays listed.
        _notifications.RemoveAll(notification => notification.NotificationTime < now);
        // Focus-lost reminders get a new time at each hand-over and never enter the list, so
        // RemoveNotification does not reach them.
        foreach (
            var notification in _notifications.Concat(focusLostNotifications.Select(lost => lost.GetNotification()))
        )
            _notificationHandler.PushNotification(notification);
        _notificationsPushed = true;
    }

    private void EnsureAllNotificationsCleared()
    {
        if (_notificationsPushed)
            _notificationHandler.ClearAllNotifications();
        _notificationsPushed = false;
    }
}
