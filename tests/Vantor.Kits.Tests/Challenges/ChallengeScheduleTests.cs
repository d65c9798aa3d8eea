/*
 * Checks how challenge data turns weekly windows, given as a start second and a duration, into the
 * levels open at a given second. Windows makes a level, Schedule wraps levels in data and builds
 * its table at once, and the tests then ask GetActiveLevels or read the faults that building
 * logged. The last two tests cover the time left in a window and the week's clock, which need no
 * table.
 */
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.Challenges;

public sealed class ChallengeScheduleTests : EngineTest
{
    [Fact]
    public void OpenLevelsFollowTheWindowsAndEachSetOfThemGetsANumberInSweepOrder()
    {
        // Level 0 is open from 100 to 200 and level 1 from 150 to 300. A window's first second
        // counts and its end does not, so 199 still has both levels and 200 has only level 1.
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
        // The sweep meets four endpoints, 100, 150, 200 and 300, whose open sets {0}, {0, 1}, {1}
        // and {} all differ, so each gets the next number.
        Assert.Equal([0, 1, 2, 3], data.endpoints.ToArray().Select(point => point.combinationIndex));
    }

    [Fact]
    public void DataMadeInCodeBuildsItsTableAtTheFirstQuestion() =>
        Assert.Equal([0], new ChallengeData { levels = [Windows((100, 100))] }.GetActiveLevels(150));

    // Data edited after its first use answered from the table of its old windows, unless the studio asked for a rebuild:
    // a window closed by the edit was still listed open.
    [Fact]
    public void WindowsEditedAfterTheFirstQuestionAreAnsweredAnewWithNoRebuildAskedFor()
    {
        var data = new ChallengeData { levels = [Windows((100, 100)), Windows((300, 100))] };
        Assert.Equal([0], data.GetActiveLevels(150));

        // One edit replaces a level's array and the other changes a window in place, and both must
        // be noticed. Level 0 now runs from 0 to 60 and level 1 from 120 to 220.
        data.levels[0].intervals = [new ChallengeData.Interval(0, 60)];
        data.levels[1].intervals[0].start = 120;

        Assert.Equal([1], data.GetActiveLevels(150));
        Assert.Equal([0], data.GetActiveLevels(30));
    }

    // Refused with an exception, they emptied the list being opened, which the exception escaped from.
    [Fact]
    public void OfOverlappingWindowsTheLaterIsNamedOnceAndLeftOutAndWindowsThatTouchBothOpen()
    {
        // These windows span 0 to 10, 5 to 20 and 10 to 15. With window 1 left out, window 0
        // answers for second 7 and window 2 for 10 and 14, while 16 is closed, though window 1
        // would have covered it.
        var level = Windows((0, 10), (5, 15), (10, 5));
        level.name = "Rush";
        var data = Schedule(level);
        // Schedule has already built the table once; this second build must not log the fault
        // again.
        data.UpdateInternalStructure();

        Assert.Equal(
            [
                $"Challenge data '{data.Name}': level 0 ('Rush'): window 1 opens at 5 s, before window 0 has closed at "
                    + "10 s; a level's windows follow one another, so window 1 never opens.",
            ],
            Logged.Select(entry => entry.Message)
        );
        foreach (var second in new[] { 7, 10, 14 })
            Assert.Equal([0], data.GetActiveLevels(second));
        Assert.Empty(data.GetActiveLevels(16));
    }

    [Theory]
    [InlineData(-5, "level 0 ('Sprint'): window 1 lasts -5 s, so it never opens.")]
    [InlineData(0, "level 0 ('Sprint'): window 1 lasts 0 s, so it never opens.")]
    [InlineData(700000, "level 0 ('Sprint'): window 1 starts at 700000 s, outside the week's 0 to 604799.")]
    [InlineData(50, "level 0 ('Sprint'): window 1 starts before window 0, and the windows go in ascending order.")]
    [InlineData(
        int.MaxValue,
        "level 0 ('Sprint'): window 1 lasts 2147483647 s from 300 s, so it would end past the 2147483647 s a window's "
            + "end is counted in, and it never opens."
    )]
    [InlineData(
        1,
        "level 0 ('Sprint'): threshold 1 (2) is below threshold 0 (5), and the thresholds go in ascending order."
    )]
    [InlineData(2, "level 0 ('Sprint'): threshold 1 is NaN, which no count reaches, so it pays no prize.")]
    [InlineData(
        3,
        "level 0 ('Sprint'): threshold 1's prize has a fault: value is -50, where a prize of kind Score takes a "
            + "finite amount of 0 or more, so it pays nothing."
    )]
    [InlineData(4, "level 0 ('Sprint'): it has no thresholds (scores is empty), so it pays no prize.")]
    public void AWindowThatNeverOpensOrDataOutOfOrderIsNamedOnceAndTheRestIsKept(int second, string named)
    {
        // The number picks the case: -5, 0 and int.MaxValue are the second window's duration,
        // 700000 and 50 choose a start out of range or out of order, and 1 to 4 keep one good
        // window and spoil the thresholds below.
        var level = second switch
        {
            -5 or 0 or int.MaxValue => Windows((100, 50), (300, second)),
            700000 => Windows((100, 50), (700000, 10)),
            50 => Windows((100, 20), (50, 10)),
            _ => Windows((100, 50)),
        };
        level.name = "Sprint";
        if (second == 4)
            level.scores = [];
        if (second is 1 or 2)
            level.scores = [new() { value = 5 }, new() { value = second == 1 ? 2 : float.NaN }];
        if (second == 3)
            level.scores =
            [
                new() { value = 5 },
                new()
                {
                    value = 9,
                    prize = new() { value = -50 },
                },
            ];

        var data = Schedule(level);
        data.UpdateInternalStructure();

        Assert.Equal([$"Challenge data '{data.Name}': {named}"], Logged.Select(entry => entry.Message));
        // Second 110 lies in the first window of each case, which must stay open despite the fault
        // beside it.
        Assert.Equal([0], data.GetActiveLevels(110));
    }

    /// <summary>
    /// The windows are 100 to 200 and 400 to 500. At 250 the first has been over for 50 s, hence
    /// -50 with its index kept; at 50 none has begun, which gives int.MinValue and -1.
    /// </summary>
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

        // Three whole days since Sunday are 259200 s, and 13:45:30 adds 49530, which makes 308730.
        Assert.Equal(308730, ChallengeListUI.GetTimeOffset(wednesday, out var weekId));
        Assert.Equal(new DateTime(2026, 12, 27).Ticks, weekId);
        Assert.Equal("03h:05m:09s", ChallengeListUI.FormatLeftTime(3 * 3600 + 5 * 60 + 9));
        Assert.Equal("2d:00h:00m:01s", ChallengeListUI.FormatLeftTime(2 * 86400 + 1));
    }

    /// <summary>
    /// The single threshold keeps the no-thresholds fault out of the log, so a test sees only the
    /// fault it sets up.
    /// </summary>
    private static ChallengeData.Level Windows(params (int start, int duration)[] windows) =>
        new()
        {
            intervals = [.. windows.Select(w => new ChallengeData.Interval(w.start, w.duration))],
            scores = [new() { value = 1 }],
        };

    private static ChallengeData Schedule(params ChallengeData.Level[] levels)
    {
        var data = new ChallengeData { levels = levels };
        data.UpdateInternalStructure();
        return data;
    }
}
