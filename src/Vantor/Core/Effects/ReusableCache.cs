namespace Vantor;

/// <summary>The effect pool of one hierarchy. Finished effects are collected lazily, by a later spawn.</summary>
public sealed partial class ReusableCache : Component
{
    private static readonly PerRun<Registry> Shared = new(() => new Registry());

    private readonly Extras _extras = new();
    private Cache _activeList = null!;
    private Cache _disabledList = null!;

    /// <summary>The cache of effects spawned without a parent. It ends with the scene and is made again on demand.</summary>
    public static ReusableCache Fallback
    {
        get
        {
            var shared = Shared.Value;
            if (!shared._fallback.IsAlive())
                shared._fallback = Scene.Spawn("fallback effect player").Add<ReusableCache>();
            return shared._fallback;
        }
    }

    /// <summary>The cache pushed last, if any.</summary>
    public static ReusableCache? Current => Shared.Value._stack.TryPeek(out var top) ? top : null;

    public static ReusableCache CurrentOrFallback => Current ?? Fallback;

    public CacheInfo ActiveCacheInfo => new(this, active: true);

    public CacheInfo DeactiveCacheInfo => new(this, active: false);

    /// <summary>The cache on the root of <paramref name="tr"/>'s hierarchy, added on demand.</summary>
    public static ReusableCache Get(Transform tr) =>
        tr.Root.SceneObject.GetOrAddComponent<ReusableCache>().EnsureInit();

    public static AReusableItem Ins(AReusableItem reference) => reference.Instantiate();

    public static void PushCache(ReusableCache player) => Shared.Value._stack.Push(player);

    /// <summary>Pops the top cache, and fails if it was not <paramref name="player"/>.</summary>
    public static void ControlledPopCache(ReusableCache player)
    {
        var popped = Shared.Value._stack.Pop();
        if (popped != player)
            throw new InvalidOperationException($"Control fails while pop player from stack. ({player} != {popped})");
    }

    public ReusableCache EnsureInit()
    {
        _activeList ??= [];
        _disabledList ??= [];
        return this;
    }

    /// <summary>Plays a free or new instance of the template at a local position. Rotation and scale are not reset.</summary>
    public AReusableItem SpawnItem(AReusableItem reference, Vector3 position, Transform? parent) =>
        Prepare(reference, TryPop(reference) ?? Ins(reference), position, parent);

    /// <summary>Places and plays <paramref name="effect"/> as an instance of <paramref name="reference"/>.</summary>
    public AReusableItem Prepare(AReusableItem reference, AReusableItem effect, Vector3 position, Transform? parent)
    {
        effect.Transform.SetParent(parent.IsAlive() ? parent : Transform, keepWorldPose: false);
        effect.Transform.LocalPosition = position;
        _activeList.ListOf(reference).Add(effect);
        effect.SceneObject.SetActive(true);
        effect.Play(this);
        return effect;
    }

    public void Register(AReusableItem reference) => _disabledList.ListOf(reference);

    /// <summary>Creates instances until <paramref name="count"/> are free. They are neither hidden nor stopped.</summary>
    public void EnsureCachedCount(AReusableItem item, int count)
    {
        var free = _disabledList.ListOf(item);
        while (free.Count < count)
            free.Add(item.Instantiate(Transform));
    }

    /// <summary>Collects the template's finished instances, unless that was done a moment ago.</summary>
    public void Sweep(AReusableItem reference)
    {
        if (_disabledList.TryGetValue(reference, out var free))
            Log.Info(_activeList.SweepTo(reference, free, Transform).ToString());
    }

    /// <summary>Stores an object that the effects of this cache share.</summary>
    public void SetExtra(object key, object extra) => _extras.Set(key, extra);

    /// <summary>True when the key is stored; <paramref name="t"/> is still null if the object is of another type.</summary>
    public bool TryGetExtra<T>(object key, out T? t)
        where T : class => _extras.TryGet(key, out t);

    protected override void OnCreate() => EnsureInit();

    private AReusableItem? TryPop(AReusableItem reference)
    {
        var free = _disabledList.ListOf(reference);
        while (free.Count > 0)
        {
            var item = free.RemoveLast();
            if (item.IsAlive())
                return item;
        }
        return _activeList.SweepTo(reference, free, Transform) ? free.RemoveLast() : null;
    }

    private sealed class Registry
    {
        public readonly Stack<ReusableCache> _stack = new();
        public ReusableCache? _fallback;
    }
}
