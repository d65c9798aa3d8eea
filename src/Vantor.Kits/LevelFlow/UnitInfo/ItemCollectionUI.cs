using System.Globalization;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A small list of item counts: each element shows an item's sprite and a count such as "x3".</summary>
public class ItemCollectionUI : Component
{
    public Elements items = new();
    public string format = "x{0}";

    // An element's tag holds the count it shows; a fresh element's tag of 0 says nothing about its template text.
    private HashSet<UIItem>? _written;

    public void ResetWith(ItemCluster cluster)
    {
        var entries = cluster.ReadOnlyItems;
        items.Count = entries.Count;
        for (var i = 0; i < entries.Count; i++)
            UpdateElement(items[i], new ItemSet.ItemPath(cluster.Set!, entries[i].id), entries[i].count);
    }

    public void Clear() => items.Count = 0;

    public void Add(ItemCluster cluster)
    {
        foreach (var entry in cluster.ReadOnlyItems)
            Add(new ItemSet.ItemPath(cluster.Set!, entry.id), entry.count);
    }

    public void Add(ItemSet.ItemPath item, int count) => UpdateElement(items.AddElement(), item, count);

    public void UpdateElement(UIItem element, ItemSet.ItemPath item, int count)
    {
        if (element.TryGetImage(0, out var image))
            image.Sprite = item.Item.sprite;
        if (!element.TryGetRichText(0, out var text))
            return;
        _written ??= [];
        if (!_written.Add(element) && element.tag == count)
            return;
        element.tag = count;
        text.Text = string.IsNullOrEmpty(format)
            ? count.ToString(CultureInfo.InvariantCulture)
            : DesignerFormat.Fill(this, nameof(format), format, count);
    }

    /// <summary>The shown counts.</summary>
    [Serializable]
    public sealed class Elements : UICollection<UIItem>;
}
