/*
 * Limits an offer to a stock that refills with time, kept in the save as a count and the start of
 * the running interval. Nothing counts in the background: Regenerate works out the units due from
 * the clock when the offer is presented, or when it is asked about with none left. So even a
 * question about the offer can write the save. Both values are written together, through Store.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A stock that loses a unit with each purchase and regains one at each interval.</summary>
public class TimedStockRegeneration : IOfferExtension
{
    public int stock = 1;
    public int regenerationIntervalMinutes = 60;
    public bool availableOnOutOfStock;

    public int Stock
    {
        get => stock;
        set => stock = value;
    }

    public int RegenerationIntervalMinutes
    {
        get => regenerationIntervalMinutes;
        set => regenerationIntervalMinutes = value;
    }

    private TimeSpan Interval => TimeSpan.FromMinutes(regenerationIntervalMinutes);

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        availableOnOutOfStock || IsOfferPurchasable(context, offer, identifier);

    /// <summary>
    /// The stored count settles it while above zero; the clock is consulted only when nothing is
    /// left.
    /// </summary>
    public bool IsOfferPurchasable(AGameContext context, BaseOffer offer, string identifier) =>
        CurrentStock(context, identifier) > 0 || Regenerate(context, identifier) > 0;

    public void OnPurchaseSucceed(AGameContext context, BaseOffer offer, string identifier)
    {
        int current = CurrentStock(context, identifier);
        if (current > 0)
            Store(context, identifier, current - 1, DateTimeManager.NOW);
    }

    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier)
    {
        int current = Regenerate(context, identifier);
        offerView.EnableStockLabel(current, stock);
        if (current >= stock)
        {
            offerView.DisableTimer();
            return;
        }
        // Read after Regenerate, which may have moved the start. With a start of 12:00, 60 minutes
        // and no whole interval passed, the timer ends at 12:00 + 60 * (0 + 1), which is 13:00.
        var start = IntervalStart(context, identifier);
        offerView.EnableTimer(start + Interval * (IntervalsSince(start) + 1));
    }

    /// <summary>The pieces of the save keys of an offer's stock and of when it last grew.</summary>
    public const string KeyPrefix = "TimedStock_",
        StockKeyPostfix = "_current",
        StartKeyPostfix = "_lastRegen";

    private static string StockKey(string identifier) => KeyPrefix + identifier + StockKeyPostfix;

    private static string StartKey(string identifier) => KeyPrefix + identifier + StartKeyPostfix;

    /// <summary>
    /// An offer with no saved count starts full, and a count above a since lowered limit reads as
    /// the limit.
    /// </summary>
    private int CurrentStock(AGameContext context, string identifier) =>
        Math.Min(context.GameProgressValue.GetInt(StockKey(identifier), stock), stock);

    /// <summary>
    /// Without a usable date, one whole interval counts as already passed.
    /// </summary>
    private DateTime IntervalStart(AGameContext context, string identifier) =>
        context.GameProgressValue.TryGetDate(StartKey(identifier), out var start) && start.Ticks > 0
            ? start
            : DateTimeManager.NOW - Interval;

    private int IntervalsSince(DateTime start) => (int)((DateTimeManager.NOW - start) / Interval);

    /// <summary>Adds the units that have come back, and returns the stock.</summary>
    private int Regenerate(AGameContext context, string identifier)
    {
        int current = CurrentStock(context, identifier);
        var start = IntervalStart(context, identifier);
        int intervals = IntervalsSince(start);
        if (current >= stock || intervals < 1)
            return current;

        // The start moves by whole intervals, not to the present, so the part already waited is
        // kept: from 10:00 with 60 minutes, at 12:30 two units return and the start becomes 12:00.
        Store(context, identifier, current + intervals, start + Interval * intervals);
        return CurrentStock(context, identifier);
    }

    private void Store(AGameContext context, string identifier, int current, DateTime intervalStart)
    {
        context.GameProgressValue.SetInt(StockKey(identifier), Math.Clamp(current, 0, stock));
        context.SaveLong(StartKey(identifier), intervalStart.Ticks);
    }
}
