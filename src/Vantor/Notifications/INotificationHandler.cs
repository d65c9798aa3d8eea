namespace MobileNotificationIntegration.Runtime;

/// <summary>Whether the player lets the game post notifications.</summary>
public enum PermissionStatus
{
    Allowed,
    Denied,
    Pending,
}

/// <summary>How the manager reaches the device's notifications.</summary>
public interface INotificationHandler
{
    void PushNotification(Notification notification);

    void ClearAllNotifications();

    PermissionStatus GetPermissionStatus();

    bool TryGetLaunchedNotification(out Notification? notification);

    void RequestAuthorization();
}
