namespace Vantor.Engine;

/// <summary>Which colliders a query sees. The default value sees all of them.</summary>
public readonly record struct QueryFilter
{
    private readonly int _hiddenLayers;

    public QueryFilter(int layerMask, bool skipTriggers = false)
    {
        _hiddenLayers = ~layerMask;
        SkipTriggers = skipTriggers;
    }

    public int LayerMask => ~_hiddenLayers;
    public bool SkipTriggers { get; init; }

    internal bool Accepts(Component collider, bool isTrigger) =>
        !(isTrigger && SkipTriggers) && (_hiddenLayers & (1 << collider.SceneObject.Layer)) == 0 && collider.IsAlive();
}
