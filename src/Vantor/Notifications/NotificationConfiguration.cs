using Vantor;

namespace MobileNotificationIntegration.Runtime;

/// <summary>The game's notification channels, and whether it asks for permission at start-up.</summary>
public sealed class NotificationConfiguration : SingletonDataAsset<NotificationConfiguration>
{
    public bool autoRequestAuthorization = true;
    public NotificationChannelConfiguration[] NotificationChannelConfigs = [];
}
