using System.Diagnostics.CodeAnalysis;

namespace Vantor.VuvorIdovudEveze.UI.FlatShop;

/// <summary>A row of the flat shop, made from the template of its <see cref="Id"/>.</summary>
public class ShopElement : UIItem
{
    public UICollection<ShopElement>[]? collections;

    [Transient]
    public int Id { get; set; }

    public bool TryGetCollection(int i, [NotNullWhen(true)] out UICollection<ShopElement>? collection)
    {
        collection = collections is not null && i < collections.Length ? collections[i] : null;
        return collection is not null;
    }
}
