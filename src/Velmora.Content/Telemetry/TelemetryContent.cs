/*
 * Registers the notification settings as a built-in asset and queues a callback on the game's
 * context that puts the remote support, analytics, telemetry and device report components on the
 * context's scene object. The two parts are independent, and Register is the way into both.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora.Content;

/// <summary>Telemetry, remote configuration, testers' reports and the channel for reminders.</summary>
internal sealed class TelemetryContent : Feature
{
    public const string ReminderChannel = "reminders";

    private const string DeviceReportFileName = "gameplay-report.csv";
    private const int RollsBetweenPowerEvents = 10;

    public override void Register(GameContent game)
    {
        // The link is given the factory method itself, not a finished configuration, and both
        // names come from the type.
        Assets.AddBuiltIn(
            nameof(NotificationConfiguration),
            new AssetLink<NotificationConfiguration>(nameof(NotificationConfiguration), Notifications)
        );
        game.Context.Add(context =>
        {
            var holder = context.SceneObject;
            holder.Add<OrvelleRemoteSupport>();
            holder.Add<AnalyticsSdkInit>();
            holder.Add(new GameTelemetry { context = context, logPlayerPowerEveryXRoll = RollsBetweenPowerEvents });
            holder.Add(
                new DeviceReportManager
                {
                    exporter = SimulationExporter.ToSpreadsheetOr(Path.Combine(App.DataFolder, DeviceReportFileName)),
                }
            );
        });
    }

    /// <summary>
    /// Uses the public ReminderChannel constant as the channel's id, so code that names the channel
    /// through that constant follows a change here.
    /// </summary>
    private static NotificationConfiguration Notifications() =>
        new()
        {
            NotificationChannelConfigs =
            [
                new(ReminderChannel, "Reminders", "Full hearts and new lottery cards", Importance.Default),
            ],
        };
}
