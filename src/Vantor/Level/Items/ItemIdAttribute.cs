namespace Vantor;

/// <summary>Tells authoring tools in which item set an id field picks its item.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ItemIdAttribute(
    string itemSetPropertyName,
    string? noneOptionName = null,
    bool searchOnRoot = false
) : Attribute
{
    public string ItemSetPropertyName => itemSetPropertyName;

    public string? NoneOptionName => noneOptionName;

    public bool SearchOnRoot => searchOnRoot;
}
