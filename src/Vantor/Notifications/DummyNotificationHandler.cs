/*
 * Stands in when no notification service is found, so that the manager runs the same steps without
 * checking for one.
 */
namespace MobileNotificationIntegration.Runtime;

/// <summary>The handler of a device that shows no notifications.</summary>
public sealed class DummyNotificationHandler : INotificationHandler
{
    public void PushNotification(Notification notification) { }

    public void ClearAllNotifications() { }

    /// <summary>
    /// Any answer but Pending ends the manager's permission poll at its first check.
    /// </summary>
    public PermissionStatus GetPermissionStatus() => PermissionStatus.Allowed;

    public bool TryGetLaunchedNotification(out Notification? notification)
    {
        notification = null;
        return false;
    }

    public void RequestAuthorization() { }
}
