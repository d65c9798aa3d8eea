namespace MobileNotificationIntegration.Runtime;

/// <summary>The device's answer to whether the game may post notifications.</summary>
public enum PostPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedForGood,
    RequestPending,
    BlockedForApp,
}

/// <summary>The device's own service, which shows notifications at their local time.</summary>
public interface INotificationService
{
    PostPermission Permission { get; }

    void RequestPermission(string permissionName);
    void RegisterChannel(NotificationChannel channel);
    void Schedule(string channelId, string title, string text, DateTime localTime);
    void CancelAll();
}
