using System.ComponentModel;
using System.Diagnostics;
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

/// <summary>
/// Shows reminders through the desktop's <c>notify-send</c> command, or logs them where there is none. A desktop keeps
/// no schedule for a program that has ended, so they come only while the game is minimised.
/// </summary>
public sealed class DesktopNotifications(string appName) : INotificationService, IDisposable
{
    // The longest wait a timer takes, about 49.7 days; a reminder further off than that comes when it runs out.
    internal static readonly TimeSpan LongestDelay = TimeSpan.FromMilliseconds(uint.MaxValue - 1);

    private readonly Dictionary<string, Importance> _importances = [];
    private readonly List<Timer> _timers = [];
    private readonly List<TimeSpan> _delays = [];

    public PostPermission Permission { get; private set; } = PostPermission.NotRequested;

    /// <summary>How long each reminder waits, from when it was scheduled.</summary>
    internal IReadOnlyList<TimeSpan> Delays => _delays;

    /// <summary>A desktop has no such question, so asking is enough.</summary>
    public void RequestPermission(string permissionName) => Permission = PostPermission.Allowed;

    public void RegisterChannel(NotificationChannel channel) => _importances[channel.Id] = channel.Importance;

    public void Schedule(string channelId, string title, string text, DateTime localTime)
    {
        string urgency = _importances.GetValueOrDefault(channelId) >= Importance.Default ? "normal" : "low";
        var delay = TimeSpan.FromTicks(Math.Clamp((localTime - Clock.LocalNow).Ticks, 0, LongestDelay.Ticks));
        _timers.Add(new Timer(_ => Show(title, text, urgency), null, delay, Timeout.InfiniteTimeSpan));
        _delays.Add(delay);
    }

    public void CancelAll()
    {
        _timers.ForEach(timer => timer.Dispose());
        _timers.Clear();
        _delays.Clear();
    }

    public void Dispose() => CancelAll();

    private void Show(string title, string text, string urgency)
    {
        try
        {
            Process
                .Start("notify-send", [$"--app-name={appName}", $"--urgency={urgency}", "--", title, text])
                .Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"Reminder: {title} {text}");
        }
    }
}
