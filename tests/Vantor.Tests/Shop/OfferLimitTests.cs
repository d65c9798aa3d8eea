/*
 * Covers what limits an offer: stock, timed regrowth, a time window and a calendar, together with
 * the timer text and the grouping of sheet rows into offers. Most offer tests set the clock,
 * record purchases through Buy, move the clock, and then compare availability with the labels
 * Present reads from a new view. Buy reports success straight to the offer, so no payment runs and
 * no availability check stops it.
 */
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.ShopSystem.View;

namespace Vantor.Tests;

public sealed class OfferLimitTests : OfferTest
{
    [Fact]
    public void ADailyStockReturnsAtMidnightAndItsLabelWithIt()
    {
        var offer = FreeOffer(
            new StockLimitation
            {
                stock = 3,
                dailyStock = true,
                availableOnOutOfStock = true,
            }
        );
        SetTime("2030-05-01 23:50");
        Buy(offer, 3);
        // With daily stock, an empty offer stays available but cannot be purchased, so it can
        // still be shown with "0 Left".
        Assert.Equal(
            (true, false, "0 Left"),
            (offer.IsOfferAvailable(Context), offer.IsOfferPurchasable(Context), Present(offer).Stock)
        );

        // Only 15 minutes pass, so the refill comes from the change of date and not from a full
        // day elapsing.
        SetTime("2030-05-02 00:05");

        Assert.Equal("3 Left", Present(offer).Stock);
        Assert.True(offer.IsOfferPurchasable(Context));
    }

    [Fact]
    public void AStockThatIsNotDailyRunsOutForGood()
    {
        // The out-of-stock flag is set here too, but without daily stock it does not keep the
        // empty offer available, even years later.
        var offer = FreeOffer(new StockLimitation { stock = 1, availableOnOutOfStock = true });
        Buy(offer, 1);
        SetTime("2040-01-01");
        Assert.False(offer.IsOfferAvailable(Context));
    }

    /// <summary>
    /// All three units are bought at 10:00. By 12:30 two have returned, at 11:00 and 12:00, and the
    /// next is 30 minutes off. A day later the count stops at the stock of 3, and a clock set back
    /// to 09:00 returns nothing.
    /// </summary>
    [Theory]
    [InlineData("2030-05-01 09:00", "0 Left", false)]
    [InlineData("2030-05-01 12:30", "2 Left", true)]
    [InlineData("2030-05-02 12:30", "3 Left", true)]
    public void ATimedStockRegainsAUnitEachInterval(string time, string stock, bool purchasable)
    {
        var offer = FreeOffer(new TimedStockRegeneration { stock = 3 });
        SetTime("2030-05-01 10:00");
        Buy(offer, 3);

        SetTime(time);

        Assert.Equal((purchasable, stock), (offer.IsOfferPurchasable(Context), Present(offer).Stock));
        if (stock == "2 Left")
            Assert.Equal("0h 30m ", Present(offer).Timer);
    }

    [Fact]
    public void ATimeWindowRunsFromTheFirstPresentation()
    {
        var offer = FreeOffer(new TimeLimitation { time = new(2, 0, 0, 0) });
        // Asking for availability does not start the window. The presentation after the clock is
        // set does, which is why the timer then shows the full two days.
        Assert.True(offer.IsOfferAvailable(Context));
        SetTime("2030-05-01");
        Assert.Equal("2d 0h ", Present(offer).Timer);

        SetTime("2030-05-02 23:59");
        Assert.True(offer.IsOfferAvailable(Context));
        // The end is exclusive: exactly two days after the first presentation the offer is gone.
        SetTime("2030-05-03");
        Assert.False(offer.IsOfferAvailable(Context));
    }

    /// <summary>
    /// Start 24 and end 27 cover 23 to 26 December, so the 27th is the first day out. An end of 40
    /// runs past the month and stops at 1 January. A mask of -1 admits every weekday, while 62
    /// leaves out Saturday the 28th and so cuts the longer range short.
    /// </summary>
    [Theory]
    [InlineData("2030-12-22", -1, 27, null)]
    [InlineData("2030-12-23", -1, 27, "2030-12-27")]
    [InlineData("2030-12-27", -1, 27, null)]
    [InlineData("2030-12-31", -1, 40, "2031-01-01")]
    [InlineData("2030-12-25", 62, 31, "2030-12-28")]
    [InlineData("2030-12-28", 62, 31, null)]
    public void ACalendarCountsDownToItsFirstExcludedDay(string today, int weekdays, int endDay, string? end)
    {
        var calendar = new LimitedTimeConfiguration
        {
            DayMask = new((DayMask.Enum)weekdays),
            DayRanges =
            [
                new()
                {
                    Month = Month.December,
                    StartDay = 24,
                    EndDay = endDay,
                },
            ],
        };
        SetTime(today);

        Assert.Equal(end is not null, calendar.Contains(DateTimeManager.TODAY));
        if (end is not null)
            Assert.Equal(DateTime.Parse(end), calendar.GetClosestUnContainedDate());
    }

    /// <summary>
    /// A started minute counts as a whole one, so 59 seconds show as 1m and 2:30:01 as 2h 31m. From
    /// one day upwards the text holds days and hours, and the minutes are dropped.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", "0h 0m ")]
    [InlineData("00:00:59", "0h 1m ")]
    [InlineData("02:30:01", "2h 31m ")]
    [InlineData("1.05:10:00", "1d 5h ")]
    public void ATimerRoundsMinutesUp(string remaining, string text) =>
        Assert.Equal(text, TimerView.Format(TimeSpan.Parse(remaining)));

    /// <summary>
    /// DateTime ends with 9999-12-31, so the midnight after that day cannot be represented and
    /// plain day addition would throw. The timer must still count down to the end of the day.
    /// </summary>
    [Theory]
    [InlineData("9999-12-30", "1d 0h ")]
    [InlineData("9999-12-31 12:00", "12h 0m ")]
    public void TheDailyTimerCountsToTheLastDayOfTheCalendar(string today, string shown)
    {
        SetTime(today);
        var timer = new SceneObject("Timer").Add(new TimerView { timeLabel = NewLabel() });
        timer.SceneObject.Add(new DailySectionTimerSetter { timerView = timer });
        Scene.Add(timer.SceneObject);

        Assert.Equal(shown, timer.timeLabel.Text);
    }

    [Fact]
    public void SheetRowsJoinTheOfferAboveAndALeadingAppendIsSkipped()
    {
        var (start, append) = (OfferConfiguration.LineInfo.ItemStart, OfferConfiguration.LineInfo.Append);
        var sheet = new OfferConfiguration();
        // The first append has no offer above it, so it is skipped with an error. The next start
        // and append form an offer of two items, and the last start forms an offer of one.
        sheet.offers.data =
        [
            .. new[] { append, start, append, start }.Select(line => new OfferConfiguration.OfferSheetData
            {
                lineInfo = line,
            }),
        ];

        Assert.Equal([2, 1], sheet.SheetToOffer().Select(offer => offer.items.Count));
        ExpectError("no row before it starts one");
    }

    private void Buy(Offer offer, int times)
    {
        for (int i = 0; i < times; i++)
            offer.OnPurchaseSucceed(Context);
    }

    /// <summary>
    /// Uses a new view and timer on each call, so the texts can only come from this presentation.
    /// Presenting also has an effect on the offer: it starts a time window that is not yet running.
    /// </summary>
    private (string Stock, string Timer) Present(Offer offer)
    {
        var timer = new SceneObject("Timer").Add(new TimerView { timeLabel = NewLabel() });
        var view = new OfferView { stockLabel = NewLabel(), timerView = timer };
        offer.OnPresented(Context, view);
        return (view.stockLabel.Text, timer.timeLabel.Text);
    }

    private static Label NewLabel() => new SceneObject("Label", new RectNode()).Add<Label>();
}
