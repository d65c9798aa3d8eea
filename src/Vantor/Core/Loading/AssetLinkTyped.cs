namespace Vantor;

/// <summary>A link to a registered asset by its address alone, which remembers what it has loaded.</summary>
public class AssetLinkTyped<T>(string? guid = null) : AssetLink(guid ?? "")
    where T : class
{
    private readonly PerRun<AssetLoad<object>?> _load = new(() => null);

    /// <summary>Null until the load has ended, and for an asset of another type.</summary>
    public T? LoadedAsset => _load.Value?.Result as T;

    public override object UntypedValue =>
        Assets.Find(Address)?.UntypedValue ?? throw new KeyNotFoundException("No asset is registered at this address.");

    public override object? ValueAtHand => Assets.Find(Address)?.ValueAtHand;

    /// <summary>Whether the link names an address at all; whether anything is registered there is not asked.</summary>
    public bool HasValidKey() => Address.Length > 0;

    /// <summary>Starts the load, or gives the one already started.</summary>
    public AssetLoad LoadAsync() => _load.Value ??= new AssetLoad<object>(Address, () => UntypedValue);

    public void Release()
    {
        _load.Value?.Release();
        _load.Value = null;
    }
}
