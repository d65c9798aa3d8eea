namespace Vantor.Core.Components;

/// <summary>
/// An addressed reference to an asset of type <typeparamref name="T"/> in a level component's data. It keeps its address
/// in a stored field, so that it survives the level's encoding of its components' data, and finds the asset through the
/// registered link of that address.
/// </summary>
[Serializable]
public abstract class StoredAssetLink<T>
    where T : class
{
    [Stored]
    private string _address = "";

    protected StoredAssetLink() { }

    protected StoredAssetLink(string address) => _address = address;

    public string Address => _address;

    /// <summary>The registered link of the address, which the level loads with its other resources.</summary>
    public AssetLink? Link => HasValidKey() ? Assets.Find(_address) : null;

    /// <summary>The asset at the address; none when nothing of that kind is registered there.</summary>
    public T? LoadedAsset => Link?.UntypedValue as T;

    public bool HasValidKey() => _address.Length > 0;
}
