/*
 * Queues a clone of the template with the manager and holds on to it, which blocks a second push
 * until a cancel and tells the cancel which object to remove.
 */
namespace MobileNotificationIntegration.Runtime;

/// <summary>Keeps one reminder pending for a chest that takes time to unlock.</summary>
public sealed class ChestIsReadyToUnlockNotifier : Component
{
    public Notification notification = new();

    private Notification? _notification;

    /// <param name="remainingDuration">In hours.</param>
    public void EnsureNotificationPushed(float remainingDuration)
    {
        // A later call with another duration does not move the time.
        if (_notification is not null)
            return;

        _notification = notification.Clone();
        _notification.NotificationTime = Clock.LocalNow.AddHours(remainingDuration);
        NotificationManager.Instance.PushNotification(_notification);
    }

    public void CancelNotification()
    {
        if (_notification is not null)
            NotificationManager.Instance.RemoveNotification(_notification);
        _notification = null;
    }
}
