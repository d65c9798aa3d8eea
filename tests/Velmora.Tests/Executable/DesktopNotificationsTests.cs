namespace Vantor.Velmora.Tests;

public sealed class DesktopNotificationsTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(0, int.MaxValue)]
    [InlineData(-80, 1)]
    public void AReminderFarOffOrWithTheClockSetBackIsStillScheduled(int clockMovedDays, int dueInDays)
    {
        using var game = new GameDriver();
        using var notifications = new DesktopNotifications("Velmora");
        var due = dueInDays == int.MaxValue ? DateTime.MaxValue : Clock.LocalNow.AddDays(dueInDays);
        game.WallClock.Advance(TimeSpan.FromDays(clockMovedDays));

        notifications.Schedule("reminders", "Hearts are full", "Come back and roll.", due);
        notifications.Schedule("reminders", "A second one", "Still scheduled.", DateTime.MaxValue);
    }
}
