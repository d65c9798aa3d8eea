namespace Vantor.Velmora;

/// <summary>The typed content of a catalogue item that holds its description.</summary>
public sealed class ItemInfoData : SerializedType<ItemInfoData.Data>
{
    /// <summary>Empty for an item that has none.</summary>
    public static string DescriptionOf(ItemSet.ItemPath path) =>
        path.set.contentType?.Type is { } type && type.IsAssignableTo(typeof(Data))
            ? (path.Item.InternalGetTypedContent(type) as Data)?.description ?? ""
            : "";

    [Serializable]
    public class Data
    {
        public string description = "";
    }
}
