namespace Vantor.Engine;

/// <summary>Designer data that lives outside the scene: shared, named and mutable. Names can be save keys.</summary>
public abstract class DataAsset : EngineObject
{
    private bool _loaded;
    private bool _destroyed;

    public override bool IsDestroyed => _destroyed;

    /// <summary>Makes an asset that was created at run time test as absent.</summary>
    public void Destroy() => _destroyed = true;

    /// <summary>Runs <see cref="OnLoad"/> once. Links do this; call it for an asset that is built inside another.</summary>
    public void NotifyLoaded()
    {
        if (_loaded)
            return;

        _loaded = true;
        OnLoad();
    }

    /// <summary>The asset's fields have been filled.</summary>
    protected virtual void OnLoad() { }
}
