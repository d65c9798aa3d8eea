namespace MobileNotificationIntegration.Runtime;

/// <summary>A reminder that is scheduled every time the game goes to the background.</summary>
public sealed class FocusLostNotification
{
    public Notification notification = new();
    public float delayInHour;

    public Notification GetNotification()
    {
        notification.NotificationTime = Clock.LocalNow.AddHours(delayInHour);
        return notification;
    }
}
