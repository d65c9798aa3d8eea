using Vantor;

namespace MobileNotificationIntegration.Runtime;

/// <summary>Keeps pending reminders, and hands them to the device only while the game is in the background.</summary>
public sealed class NotificationManager : VantorComponentSingleton<NotificationManager>
{
    public FocusLostNotification[] focusLostNotifications = [];

    private readonly List<Notification> _notifications = [];
    private INotificationHandler _notificationHandler = null!;
    private bool _notificationsPushed;

    public IReadOnlyList<Notification> Pending => _notifications;

    public void PushNotification(Notification notification) => _notifications.Add(notification);

    public void RemoveNotification(Notification notification) => _notifications.Remove(notification);

    public void RequestAuthorization() => _notificationHandler.RequestAuthorization();

    protected override void OnCreate()
    {
        base.OnCreate();
        _notificationHandler = Services.Find<INotificationHandler>() ?? new DummyNotificationHandler();
        _notificationHandler.ClearAllNotifications();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            EnsureAllNotificationsPushed();
        else
            EnsureAllNotificationsCleared();
    }

    protected override void OnQuit() => EnsureAllNotificationsPushed();

    private void EnsureAllNotificationsPushed()
    {
        if (_notificationsPushed)
            return;
        var now = Clock.LocalNow;
        _notifications.RemoveAll(notification => notification.NotificationTime < now);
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
