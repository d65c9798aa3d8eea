namespace Vantor.Velmora;

/// <summary>A pack view that names its items, and can leave out the no-ads one.</summary>
public sealed class StarterPackOfferView : PackOfferView
{
    public bool isAdsVisible = true;
    public ItemSet.ItemPath adsItem;

    public bool IsValidItem(PackOfferItem item) => isAdsVisible || item.shopContent.item != adsItem;

    public override void UpdateItems(List<PackOfferItem> items) =>
        Fill(itemContentViewCollections, items.Where(IsValidItem), withNames: true);
}
