namespace MobileNotificationIntegration.Runtime;

/// <summary>A reminder for the device to show while the game is in the background.</summary>
public sealed class Notification
{
    [NotificationChannel]
    public string Channel = "";
    public string Title = "";
    public string Subtitle = "";
    public string Description = "";
    public bool Repeating;

    /// <summary>True fires at <see cref="DateTime"/>, false <see cref="Delay"/> seconds after being scheduled.</summary>
    public bool spesificTime;
    public DateTime DateTime;
    public int Delay;

    [Transient]
    public DateTime NotificationTime
    {
        get => spesificTime ? DateTime : Clock.LocalNow.AddSeconds(Delay);
        set => (DateTime, spesificTime) = (value, true);
    }

    public Notification Clone() => (Notification)MemberwiseClone();
}
