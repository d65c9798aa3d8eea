namespace Vantor.Velmora;

/// <summary>An event kept in an asset, so that objects can share it without referring to each other.</summary>
public class DataAssetEventBus<T> : DataAsset
{
    public DesignerEvent<T> Event = new();
}
