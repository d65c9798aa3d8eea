namespace MobileNotificationIntegration.Runtime;

/// <summary>Marks a text field that holds the id of a channel.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotificationChannelAttribute : Attribute;
