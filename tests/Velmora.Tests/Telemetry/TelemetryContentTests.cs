using MobileNotificationIntegration.Runtime;
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor.Velmora.Tests;

/// <summary>The limits that the telemetry's and tools' data must keep: past them a bucket divides by 0, an advertisement
/// shows at once, a reminder has nowhere to go or the export overwrites its headers.</summary>
public sealed class TelemetryContentTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BucketsPacingRemindersAndTheExportHaveWorkableValues()
    {
        var context = _game.BootToBoard().Context;
        var telemetry = context.Require<GameTelemetry>();
        Assert.All(
            [
                telemetry.diceRollCongregator,
                telemetry.playerPowerCongregator,
                telemetry.enemyScalingCongregator,
                telemetry.bossFightCongregator,
                telemetry.chestEncounterCountCongregator,
                telemetry.plinkoCountCongregator,
            ],
            bucket => Assert.True(bucket.congregateBy > 0)
        );

        var pacing = Assert.IsType<AdAnalyticsReferences>(context.analyticsReferences);
        Assert.All(
            [
                pacing.InterstitialFirstDRD.Value,
                pacing.InterstitialFrequencyDRD.Value,
                pacing.InterstitialCooldownAfterSuccessfulRewardedDRD.Value,
                pacing.RateUsFirst.Value,
                pacing.RateUsFrequency.Value,
            ],
            seconds => Assert.True(seconds > 0)
        );

        Assert.NotEmpty(NotificationConfiguration.Instance.NotificationChannelConfigs);

        // The first row or two hold the headers, and 999 results must still fit by row 1000.
        Assert.InRange(context.Require<DeviceReportManager>().exporter.tableStart.row, 1, 2);
    }

    [Fact]
    public void TheDebugMenuHasAllSeventeenPages()
    {
        _game.BootAsDeveloper();

        var pages = Scene.Find<DebugMenu>(includeInactive: true)!.extensions.OfType<IDebugMenuExtension>();
        var kinds = pages.Where(page => page is not DebugMenuPasswordScreen).Select(page => page.GetType()).ToList();
        Assert.Distinct(kinds);
        Assert.Equal(17, kinds.Count);
    }
}
