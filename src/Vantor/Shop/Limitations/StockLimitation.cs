/*
 * Counts purchases for each offer identifier in the player's progress and compares the count with
 * the stock. Every check reads the count through CountPurchases, which also clears a daily count
 * from another day, so merely asking or presenting may change the progress and request a save.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Allows so many purchases, for ever or each day.</summary>
public class StockLimitation : IOfferExtension
{
    public bool dailyStock;
    public int stock;
    public bool availableOnOutOfStock;

    public int Stock
    {
        get => stock;
        set => stock = value;
    }

    /// <summary>Only a stock that comes back is worth showing when it has run out.</summary>
    public bool AvailableOnOutOfStock => dailyStock && availableOnOutOfStock;

    /// <summary>
    /// With daily stock 3 and 3 bought, the offer can stay on show while IsOfferPurchasable refuses
    /// it.
    /// </summary>
    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        AvailableOnOutOfStock || IsOfferPurchasable(context, offer, identifier);

    public bool IsOfferPurchasable(AGameContext context, BaseOffer offer, string identifier) =>
        CountPurchases(context, identifier) < stock;

    public void OnPurchaseSucceed(AGameContext context, BaseOffer offer, string identifier)
    {
        // Must come before the date is stamped: CountPurchases judges the old date, so yesterday's
        // 3 drops to 0 and becomes 1 here. Stamped first, it would become 4.
        context.GameProgressValue.SetInt(CountKey(identifier), CountPurchases(context, identifier) + 1);
        if (dailyStock)
            context.GameProgressValue.SetLong(DateKey(identifier), DateTimeManager.NOW.Ticks);
        context.RequestSave();
    }

    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier) =>
        offerView.EnableStockLabel(stock - CountPurchases(context, identifier), stock);

    private static string CountKey(string identifier) => Constants.OfferPurchasedCountKeyPrefix + identifier;

    private static string DateKey(string identifier) => Constants.OfferLastPurchasedDateKeyPrefix + identifier;

    /// <summary>The purchases that count against the stock; those of another day are forgotten here.</summary>
    private int CountPurchases(AGameContext context, string identifier)
    {
        var progress = context.GameProgressValue;
        int count = progress.GetInt(CountKey(identifier));
        // A zero count returns before the date is read, so a reset happens once and not on each
        // later call.
        if (!dailyStock || count <= 0 || !DateTimeManager.TODAY.IsAnotherDayThan(progress.GetDate(DateKey(identifier))))
            return count;

        progress.SetInt(CountKey(identifier), 0);
        context.RequestSave();
        return 0;
    }
}
