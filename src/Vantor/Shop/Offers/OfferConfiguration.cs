namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Holds offers, and the table that designers import them from.</summary>
public class OfferConfiguration : NestedDataAsset<BaseOffer>
{
    public SheetData<OfferSheetData> offers = new();

    public enum LineInfo
    {
        ItemStart,
        Append,
    }

    /// <summary>Gathers the rows into one entry for each offer.</summary>
    public List<OfferData> SheetToOffer()
    {
        List<OfferData> gathered = [];
        foreach (var (index, row) in offers.data.Index())
        {
            if (row.lineInfo == LineInfo.ItemStart)
                gathered.Add(new OfferData([], []));
            else if (row.lineInfo != LineInfo.Append)
                continue;

            if (gathered.Count == 0)
            {
                Log.Error($"Row {index + 1} of {Name} appends to an offer, but no row before it starts one.");
                continue;
            }
            gathered[^1].contentCosts.Add(row.contentCost);
            gathered[^1].items.Add(new OfferItem(row.offerItem));
        }
        return gathered;
    }

    /// <summary>A row of the table: it starts an offer, or adds to the one above.</summary>
    [Serializable]
    public struct OfferSheetData
    {
        public LineInfo lineInfo;
        public ContentCost contentCost;
        public ShopContent offerItem;
    }

    /// <summary>The prices and items of one offer's rows.</summary>
    public readonly record struct OfferData(List<ContentCost> contentCosts, List<OfferItem> items);

    public sealed class LineInfoMapping : SheetData.EnumMapping<LineInfo>;
}
