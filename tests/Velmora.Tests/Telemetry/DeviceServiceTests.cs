/*
 * Checks reminders, the permission question and the review panel in a running game. For the first
 * two, a recording double is provided as the notification service before the boot, so the game
 * talks to it while the test reads what was scheduled and sets the answer itself.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora.Tests;

public sealed class DeviceServiceTests
{
    [Fact]
    public void TheHeartReminderIsScheduledOnlyWhileMinimised()
    {
        using var game = new GameDriver();
        var device = new RecordingDevice();
        Services.Provide<INotificationService>(device);
        game.BootToBoard().Player.Revive--;
        Assert.Empty(device.Scheduled);

        // Pausing, resuming and pausing again shows that a resume withdraws the reminder and that
        // the next pause schedules one again, not two.
        foreach (bool minimised in (bool[])[true, false, true])
        {
            game.Runtime.SetPaused(minimised);
            Assert.Equal(minimised ? 1 : 0, device.Scheduled.Count(title => title.Contains("hearts")));
        }
    }

    [Fact]
    public void ThePermissionQuestionIsPolledUntilItIsAnswered()
    {
        using var game = new GameDriver();
        var device = new RecordingDevice();
        Services.Provide<INotificationService>(device);
        game.BootToBoard();
        Assert.Equal(PostPermission.RequestPending, device.Permission);
        Assert.False(NotificationManager.IsNotificationEnableEventThrew);

        // Only the property changes and nothing is called back, so the flag can turn true only if
        // the game looks again within the next 2.1 seconds.
        device.Permission = PostPermission.BlockedForApp;
        game.Run(2.1f);
        Assert.True(NotificationManager.IsNotificationEnableEventThrew);
    }

    [Fact]
    public void TheReviewPanelTakesARatingAndCloses()
    {
        using var game = new GameDriver().BootToBoard();
        var review = Services.Require<IReviewClient>().LaunchReview(new object());
        game.Tap("Star 4");
        game.Tap("Done");
        game.RunUntil(() => review.IsCompletedSuccessfully && game.IsIdle);
    }

    private sealed class RecordingDevice : INotificationService
    {
        private readonly List<string> _channels = [];

        public List<string> Scheduled { get; } = [];
        public PostPermission Permission { get; set; }

        public void RequestPermission(string permissionName) => Permission = PostPermission.RequestPending;

        public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

        /// <summary>
        /// Records a title only if its channel was registered earlier, so a reminder sent to an
        /// unknown channel is missing from the counts.
        /// </summary>
        public void Schedule(string channelId, string title, string text, DateTime localTime)
        {
            if (_channels.Contains(channelId))
                Scheduled.Add(title);
        }

        public void CancelAll() => Scheduled.Clear();
    }
}
