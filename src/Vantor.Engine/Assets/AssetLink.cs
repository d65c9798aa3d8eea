namespace Vantor.Engine;

/// <summary>The address of an asset of any type; see <see cref="AssetLink{T}"/>.</summary>
[Shared]
public abstract class AssetLink(string address)
{
    public string Address { get; } = address;

    /// <summary>The asset, built now if need be.</summary>
    public abstract object UntypedValue { get; }

    /// <summary>The asset where it exists already (built, or linked as it is), without building it; else null.</summary>
    public abstract object? ValueAtHand { get; }

    /// <summary>
    /// A data asset named after the address's last segment. It exists before it is filled, so such assets may refer to
    /// each other in circles.
    /// </summary>
    public static AssetLink<T> Of<T>(string address, Action<T> fill)
        where T : DataAsset, new() => new(address, () => new(), fill);

    /// <summary>A link to something that already exists.</summary>
    public static AssetLink<T> To<T>(T asset)
        where T : EngineObject
    {
        // A factory that made nothing threw a null reference from here.
        ArgumentNullException.ThrowIfNull(asset);
        return new(asset.Name, () => asset) { Existing = asset };
    }

    public override string ToString() => Address;
}
