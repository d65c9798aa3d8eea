namespace Vantor.Velmora;

/// <summary>Sets the stocks of the advertisement offers from a table, a row for each offer.</summary>
public sealed class AdStockConfiguration : DataAsset
{
    public BaseOffer[] offers = [];
    public SheetData<Data> sheet = new();

    public void UpdateOffers()
    {
        foreach (var (offer, row) in offers.Zip(sheet.data))
        {
            foreach (var timedStock in offer.extensions.OfType<TimedStockRegeneration>())
                (timedStock.Stock, timedStock.RegenerationIntervalMinutes) = (row.daily_stock, row.reset_hours * 60);
        }
    }

    /// <summary>The hours in which a unit of stock comes back, and the full stock.</summary>
    public sealed record Data(int reset_hours, int daily_stock);
}
