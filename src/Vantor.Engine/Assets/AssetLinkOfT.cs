namespace Vantor.Engine;

/// <summary>An addressed asset with its recipe. It is built on first use, once in each run.</summary>
public class AssetLink<T>(string address, Func<T> build, Action<T>? fill = null) : AssetLink(address)
    where T : class
{
    private readonly PerRun<T?> _built = new(() => null);
    private bool _building;

    /// <summary>The asset, at once. Content uses this; the game loads with <see cref="LoadAsync"/>.</summary>
    public T Value => _built.Value ?? Build();

    public override object UntypedValue => Value;

    public override object? ValueAtHand => _built.Value ?? Existing;

    // What a link to an existing asset holds from the start.
    internal T? Existing { get; init; }

    /// <summary>Never completes inside this call, even for an asset that is already built.</summary>
    public AssetLoad<T> LoadAsync() => new(Address, () => Value);

    /// <summary>A link at the same address to something taken from this asset, such as a template's component.</summary>
    public AssetLink<TResult> Select<TResult>(Func<T, TResult> select)
        where TResult : class => new(Address, () => select(Value));

    private T Build()
    {
        // Work that builds it in turns with the main thread may have paused in the middle.
        if (_building && TurnTakingWork.FinishFor(() => !_building))
            return Value;
        if (_building)
            throw new InvalidOperationException($"The asset \"{Address}\" is built from itself.");

        _building = true;
        try
        {
            var asset = _built.Value = build();
            if (asset is DataAsset { Name: "" } unnamed)
                unnamed.Name = Address[(Address.LastIndexOf('/') + 1)..];
            fill?.Invoke(asset);
            (asset as DataAsset)?.NotifyLoaded();
            return asset;
        }
        catch
        {
            _built.Value = null;
            throw;
        }
        finally
        {
            _building = false;
        }
    }
}
