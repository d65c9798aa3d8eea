namespace MobileNotificationIntegration.Runtime;

/// <summary>How much a channel's notifications may disturb.</summary>
public enum Importance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A channel as the device's service takes it.</summary>
public readonly record struct NotificationChannel(string Id, string Name, string Description, Importance Importance);

/// <summary>A channel as the designers describe it.</summary>
public record struct NotificationChannelConfiguration(string ID, string Name, string Description, Importance Importance)
{
    public readonly NotificationChannel GetChannel() => new(ID, Name, Description, Importance);
}
