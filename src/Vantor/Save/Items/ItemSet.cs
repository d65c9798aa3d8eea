namespace Vantor;

/// <summary>A catalogue of owned or counted items. Its asset name is the key of its data in the save.</summary>
public partial class ItemSet : DataAsset
{
    public static readonly ItemPathComparer PathComparer = new();
    public static readonly ItemPathEqualityComparer PathEqualityComparer = new();

    /// <summary>Owned and equipped when the set's save data is first made; -1 for none.</summary>
    public int defaultItem = -1;
    public Map items = new();
    public string[] valueLabels = [];

    /// <summary>True for counted things such as currencies, false for things that are owned or not.</summary>
    public bool stackable;
    public string tag = "";
    public SerializedType? contentType;

    /// <summary>The type of the items' <see cref="Item.serializedContent"/>.</summary>
    public virtual Type SerializedType => typeof(object);

    public T? GetTypedContent<T>(int id) => GetTypedContent<T>(id, out _);

    public T? GetTypedContent<T>(int id, out Item item)
    {
        item = items[id];
        return item.InternalGetTypedContent(contentType!.Type) is T content ? content : default;
    }

    /// <summary>The items of a set by their stable ids.</summary>
    [Serializable]
    public class Map : AutoIndexedMap<Item>;
}
