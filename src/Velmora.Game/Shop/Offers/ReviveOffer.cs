/*
 * Prices an offer by the purchases counted in the current period. Asking for the deal first resets
 * the count if the period is over, then loads the stored count, then works out the price from it.
 * The count and the date of the first purchase are saved under fixed keys, while _purchaseCount is
 * this instance's copy, which CalculateCost and IsStockMaxed read without loading it.
 */
namespace Vantor.Velmora;

/// <summary>An offer whose price rises with each purchase of a period. All revive offers share one count.</summary>
public sealed class ReviveOffer : Offer
{
    public const string PurchaseCountKey = "purchaseCountKey";
    public const string FirstPurchaseDateKey = "firstPurchaseDateKey";

    public bool extraDataFromSheet;

    /// <summary>Only its first row is read.</summary>
    public SheetData<SheetData> sheetData = new();

    private int _purchaseCount;

    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context)
    {
        CheckAndResetPurchaseCount(context);
        LoadPurchaseCount(context);
        return base.GetContentCostAndShopContents(context) with
        {
            contentCost = contentCost with { cost = CalculateCost() },
        };
    }

    public int CalculateCost()
    {
        if (extraDataFromSheet)
        {
            string[] prices = sheetData[0].array.Split('-');
            // The last price holds once the count runs past the list: "10-20-30" gives 10 at count
            // 0, 30 at count 2 and still 30 at count 5.
            string price = prices[Math.Min(_purchaseCount, prices.Length - 1)];
            if (int.TryParse(price, out int cost))
                return cost;
            Log.Error($"The revive price \"{price}\" of {identifier} is not a whole number.");
        }
        // Reached without sheet data or with an unreadable price. A designed cost of 50 gives 50
        // at count 0 and 150 at count 2.
        return contentCost.cost * (_purchaseCount + 1);
    }

    /// <summary>
    /// Without a StockLimitation the right side is null, which makes the comparison false.
    /// </summary>
    public bool IsStockMaxed() => _purchaseCount >= FindExtension<StockLimitation>()?.stock;

    /// <summary>Only an offer with sheet data raises the count. The first purchase starts the period.</summary>
    public void IncreasePurchaseCount(AGameContext context)
    {
        if (extraDataFromSheet)
            _purchaseCount++;
        // With sheet data, later purchases leave the date alone, so they do not prolong the
        // period.
        if (_purchaseCount == 1)
            context.GameProgressValue.SetLong(FirstPurchaseDateKey, DateTimeManager.NOW.Ticks);
        SavePurchaseCount(context);
    }

    public void ResetPurchaseCount(AGameContext context)
    {
        _purchaseCount = 0;
        SavePurchaseCount(context);
    }

    public void SavePurchaseCount(AGameContext context)
    {
        context.SaveInt(PurchaseCountKey, _purchaseCount);
    }

    public void LoadPurchaseCount(AGameContext context) =>
        _purchaseCount = context.GameProgressValue.GetInt(PurchaseCountKey, _purchaseCount);

    public void CheckAndResetPurchaseCount(AGameContext context)
    {
        var firstPurchase = context.GameProgressValue.GetDate(FirstPurchaseDateKey);
        // With sheet data a period lasts a number of hours from the first purchase; otherwise it
        // ends when the local day changes. A reset keeps the old date, so the count is set to 0 on
        // each check until a new first purchase is dated.
        bool periodIsOver = extraDataFromSheet
            ? (DateTimeManager.NOW - firstPurchase).TotalHours >= sheetData[0].reset_hours
            : Clock.LocalNow.Date.IsAnotherDayThan(firstPurchase);
        if (periodIsOver)
            ResetPurchaseCount(context);
    }

    /// <summary>The prices in order, with - between them, and the length of a period.</summary>
    public sealed record SheetData(string array, float reset_hours);
}
