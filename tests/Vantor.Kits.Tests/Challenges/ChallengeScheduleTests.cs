using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.Challenges;

public sealed class ChallengeScheduleTests : EngineTest
{
    [Fact]
    public void OpenLevelsFollowTheWindowsAndEachSetOfThemGetsANumberInSweepOrder()
    {
        var data = Schedule(Windows((100, 100)), Windows((150, 150)));

        Assert.Equal(
            [
                [],
                [0],
                [0, 1],
                [0, 1],
                [1],
                [],
            ],
            new[] { 99, 100, 150, 199, 200, 300 }.Select(second => data.GetActiveLevels(second).Order().ToArray())
        );
        Assert.Equal([0, 1, 2, 3], data.endpoints.ToArray().Select(point => point.combinationIndex));
    }

    [Fact]
    public void OverlappingWindowsOfOneLevelAreRefused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Schedule(Windows((0, 10), (5, 15))));
        Assert.Equal("Time intervals are not arranged correctly.", error.Message);
    }

    [Theory]
    [InlineData(150, 50, 0)]
    [InlineData(50, int.MinValue, -1)]
    [InlineData(250, -50, 0)]
    [InlineData(400, 100, 1)]
    public void TimeLeftCountsToTheEndOfTheWindowThatBeganLast(int second, int left, int index)
    {
        var level = Windows((100, 100), (400, 100));
        Assert.Equal(left, level.GetLeftTime(second, out var found));
        Assert.Equal(index, found);
    }

    [Fact]
    public void TheWeekCountsFromSundayMidnight()
    {
        var wednesday = new DateTime(2026, 12, 30, 13, 45, 30);

        Assert.Equal(308730, ChallengeListUI.GetTimeOffset(wednesday, out var weekId));
        Assert.Equal(new DateTime(2026, 12, 27).Ticks, weekId);
        Assert.Equal("03h:05m:09s", ChallengeListUI.FormatLeftTime(3 * 3600 + 5 * 60 + 9));
        Assert.Equal("2d:00h:00m:01s", ChallengeListUI.FormatLeftTime(2 * 86400 + 1));
    }

    private static ChallengeData.Level Windows(params (int start, int duration)[] windows) =>
        new() { intervals = [.. windows.Select(w => new ChallengeData.Interval(w.start, w.duration))], scores = [] };

    private static ChallengeData Schedule(params ChallengeData.Level[] levels)
    {
        var data = new ChallengeData { levels = levels };
        data.UpdateInternalStructure();
        return data;
    }
}
