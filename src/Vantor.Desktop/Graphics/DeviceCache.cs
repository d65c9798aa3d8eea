using System.Runtime.CompilerServices;

namespace Vantor.Desktop;

/// <summary>Keeps each asset's counterpart on the graphics device for as long as the asset exists.</summary>
internal sealed class DeviceCache<TAsset, TResource>(Func<TResource> create)
    where TAsset : class
    where TResource : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TResource> _byAsset = [];
    private readonly List<(WeakReference Asset, TResource Resource)> _all = [];

    public TResource this[TAsset asset]
    {
        get
        {
            if (_byAsset.TryGetValue(asset, out var resource))
                return resource;
            resource = create();
            _byAsset.Add(asset, resource);
            _all.Add((new WeakReference(asset), resource));
            return resource;
        }
    }

    /// <summary>Whether the asset has a counterpart already; unlike the indexer, this makes none.</summary>
    public bool Holds(TAsset asset) => _byAsset.TryGetValue(asset, out _);

    /// <summary>Frees what belonged to assets that have been collected.</summary>
    public void Sweep()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Asset.IsAlive)
                continue;
            _all[i].Resource.Dispose();
            _all.RemoveAt(i);
        }
    }
}
