/*
 * Moves the wall clock after a reminder's due time is fixed and checks the delay it is then given.
 */
namespace Vantor.Velmora.Tests;

public sealed class DesktopNotificationsTests
{
    // A timer waits at most some 49.7 days, so a reminder further off comes when that runs out.
    [Theory]
    [InlineData(0, 1, 1.0)]
    [InlineData(0, 60, 49.7)]
    [InlineData(0, int.MaxValue, 49.7)]
    [InlineData(-80, 1, 49.7)]
    [InlineData(2, 1, 0.0)]
    public void AReminderFarOffOrWithTheClockSetBackIsStillScheduled(int clockMovedDays, int dueInDays, double waitDays)
    {
        using var game = new GameDriver();
        using var notifications = new DesktopNotifications("Velmora");
        // Fixed before the clock moves: set back 80 days, a reminder due in 1 day is 81 days off
        // and is capped, and moved on 2 days it is overdue and waits 0.
        var due = dueInDays == int.MaxValue ? DateTime.MaxValue : Clock.LocalNow.AddDays(dueInDays);
        game.WallClock.Advance(TimeSpan.FromDays(clockMovedDays));

        notifications.Schedule("reminders", "Hearts are full", "Come back and roll.", due);
        notifications.Schedule("reminders", "A second one", "Still scheduled.", DateTime.MaxValue);

        Assert.Equal(2, notifications.Delays.Count);
        Assert.Equal(waitDays, notifications.Delays[0].TotalDays, tolerance: 0.05);
        Assert.Equal(DesktopNotifications.LongestDelay, notifications.Delays[1]);
    }
}
