/*
 * Forwards scheduling, cancelling and permission requests to the notification service it is given,
 * and holds no notification state of its own. Construction registers the configured channels, so
 * they exist before PushNotification names one. Permission is read from the service on every
 * query, never cached.
 */
namespace MobileNotificationIntegration.Runtime;

/// <summary>Hands notifications to a device service that has channels and asks the player's permission.</summary>
public sealed class AndroidNotificationHandler : INotificationHandler
{
    private const string PostPermissionName = "android.permission.POST_NOTIFICATIONS";

    private readonly INotificationService _service;

    public AndroidNotificationHandler(INotificationService service)
    {
        _service = service;
        foreach (var channel in NotificationConfiguration.Instance.NotificationChannelConfigs)
            service.RegisterChannel(channel.GetChannel());
    }

    public void PushNotification(Notification notification)
    {
        Log.Debug("AndroidNotificationHandler:: Sending notification.");
        _service.Schedule(
            notification.Channel,
            notification.Title,
            notification.Description,
            notification.NotificationTime
        );
    }

    public void ClearAllNotifications()
    {
        Log.Debug("AndroidNotificationHandler:: Clearing notification.");
        _service.CancelAll();
    }

    /// <summary>
    /// Three kinds of refusal collapse into Denied, so callers cannot tell a final one from
    /// another; any other value counts as Pending.
    /// </summary>
    public PermissionStatus GetPermissionStatus() =>
        _service.Permission switch
        {
            PostPermission.Allowed => PermissionStatus.Allowed,
            PostPermission.Denied or PostPermission.DeniedForGood or PostPermission.BlockedForApp =>
                PermissionStatus.Denied,
            _ => PermissionStatus.Pending,
        };

    public bool TryGetLaunchedNotification(out Notification? notification)
    {
        notification = null;
        return false;
    }

    public void RequestAuthorization()
    {
        // Asks again after a refusal too, skipping only when already allowed. Nothing is returned,
        // so callers read the outcome through GetPermissionStatus.
        if (_service.Permission != PostPermission.Allowed)
            _service.RequestPermission(PostPermissionName);
    }
}
