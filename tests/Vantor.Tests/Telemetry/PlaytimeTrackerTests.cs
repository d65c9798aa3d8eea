/*
 * Plays one session, moves the wall clock two days on, restarts, and checks that the tracker
 * resumes from saved totals.
 */
namespace Vantor.Tests;

public sealed class PlaytimeTrackerTests : EngineTest
{
    [Fact]
    public void TimeDaysAndRunsAddUpAcrossARestart()
    {
        PlaytimeTracker.Get(TestContext.Create());
        Step(10, seconds: 0.01f);
        Step(400, seconds: 0.1f);
        WallClock.Advance(TimeSpan.FromDays(2));
        Restart();

        var tracker = PlaytimeTracker.Get(TestContext.Create());

        Assert.InRange(tracker.PlayedSeconds, 30, 31);
        // The second session gives 2, the second distinct day played has index 1, and the days lie
        // 2 apart.
        Assert.Equal((2, 1, 2), (tracker.SessionIndex, tracker.PlayDayIndex, tracker.LastPlayDayDiff));
    }
}
