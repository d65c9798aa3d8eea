/*
 * Holds one shop table row and turns it into an offer. ToOffer lets Create choose the type by
 * kind, then fills in names, cost and contents and adds whatever limits Extensions reads from the
 * number columns.
 */
namespace Vantor.Velmora.Content;

/// <summary>A row of Offers.csv, whose heading explains the columns.</summary>
internal sealed record OfferRow(
    string id,
    Shelf shelf,
    string name,
    OfferRow.Kind kind,
    APaymentModule pay,
    int cost,
    ShopContent[] contents,
    Sprite? icon,
    int stock,
    bool daily,
    float value,
    int world,
    int roll,
    int hours
)
{
    public enum Kind
    {
        /// <summary>
        /// Has no arm in Create; it falls through to the ordinary Offer.
        /// </summary>
        Plain,
        Gold,
        Revive,
        Pack,
        Subscription,
    }

    /// <summary>
    /// The id becomes both Name and identifier, and Offers looks offers up by the latter. The icon
    /// goes to an Offer's item or a PackOffer's background; for other types both casts give null
    /// and it is dropped.
    /// </summary>
    public BaseOffer ToOffer()
    {
        var offer = Create();
        (offer.Name, offer.identifier, offer.displayName) = (id, id, name);
        offer.SetOfferData([new ContentCost(pay, cost)], [.. contents]);
        offer.extensions.AddRange(Extensions());
        (offer as Offer)?.offerItem.iconOverride = icon;
        (offer as PackOffer)?.packBackground = icon;
        return offer;
    }

    private BaseOffer Create()
    {
        var numbers = ShopNumbers.Current;
        return kind switch
        {
            Kind.Gold => new GoldOffer(),
            Kind.Revive => new ReviveOffer
            {
                extraDataFromSheet = true,
                sheetData = { data = [new(numbers.revive_prices, numbers.revive_reset_hours)] },
            },
            Kind.Pack => new VelmoraPackOffer(),
            Kind.Subscription => new SubscriptionOffer
            {
                dailyItems = [.. numbers.vip_daily.Select(prize => new PackOfferItem(prize))],
            },
            _ => new Offer(),
        };
    }

    /// <summary>
    /// Zero or less in a column means no such rule. With stock 3, daily true and the rest 0, the
    /// offer gets a single StockLimitation; daily has no effect without stock.
    /// </summary>
    private IEnumerable<IOfferExtension> Extensions()
    {
        if (world > 0)
            yield return new WorldOfferLimitation { minimumWorldIndex = world };
        if (roll > 0)
            yield return new DiceRollOfferLimitation { diceRoll = roll };
        if (stock > 0)
            yield return new StockLimitation
            {
                stock = stock,
                dailyStock = daily,
                availableOnOutOfStock = true,
            };
        if (hours > 0)
            yield return new TimeLimitation { time = new SerializableTimeSpan(TimeSpan.FromHours(hours)) };
        if (value > 0)
            yield return new XValueViewExtension { xValue = value };
    }
}
