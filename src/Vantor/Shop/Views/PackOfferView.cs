namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>An offer view that lists a pack's items.</summary>
public class PackOfferView : OfferView
{
    public List<UICollection<ContentView>> itemContentViewCollections = [];

    /// <summary>Empties the lists, then shows each item in the one that it names.</summary>
    public static void Fill(
        List<UICollection<ContentView>> lists,
        IEnumerable<PackOfferItem> items,
        bool withNames = false
    )
    {
        foreach (var list in lists)
            list.Count = 0;
        foreach (var item in items)
            lists[item.contentViewIndex]
                .AddElement()
                .UpdateView(item.Icon, item.shopContent.count, withNames ? item.shopContent.item.Item.name : null);
    }

    public virtual void UpdateItems(List<PackOfferItem> items) => Fill(itemContentViewCollections, items);
}
