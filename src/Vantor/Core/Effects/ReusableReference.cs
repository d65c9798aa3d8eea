using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Names an effect template, spawns it through a pool and remembers the last instance.</summary>
/// <remarks>A mutable value: keep it in a writable field and call it through that field.</remarks>
[Serializable]
public struct ReusableReference(AReusableItem? effect)
{
    public const string ReferenceFieldName = nameof(_reference);

    [Stored]
    private AReusableItem? _reference = effect;

    [Transient]
    private ReusableCache? _cache;

    [Transient]
    private AReusableItem? _item;

    [Transient]
    private int _runId;

    /// <summary>The template; without one nothing is spawned.</summary>
    public AReusableItem? ReferenceItem
    {
        readonly get => _reference;
        set => _reference = value;
    }

    /// <summary>Bound by the first spawn, and kept for as long as it lives whatever parent later spawns name.</summary>
    public ReusableCache? Cache
    {
        readonly get => _cache;
        set => _cache = value;
    }

    /// <summary>Whether the instance spawned last is still playing for this reference.</summary>
    public readonly bool HasItem => OwnsItem && _item.IsActive;

    public readonly AReusableItem? CurrentItem => HasItem ? _item : null;

    [MemberNotNullWhen(true, nameof(_item))]
    private readonly bool OwnsItem => _item.IsAlive() && _item.RunId == _runId;

    public readonly T? GetCurrentItem<T>()
        where T : AReusableItem => (T?)CurrentItem;

    /// <summary>Plays an instance under <paramref name="parent"/>, or under the cache; null without a template.</summary>
    public AReusableItem? SpawnItem(Vector3 localPosition, Transform? parent)
    {
        if (!_reference.IsAlive())
            return null;
        EnsureRegister(parent);
        _item = _cache.SpawnItem(_reference, localPosition, parent);
        _runId = _item.RunId;
        return _item;
    }

    [MemberNotNull(nameof(_cache))]
    public void EnsureRegister(Transform? parent)
    {
        if (_cache.IsAlive())
            return;
        _cache = parent.IsAlive() ? ReusableCache.Get(parent) : ReusableCache.Fallback;
        if (_reference.IsAlive())
            _cache.Register(_reference);
    }

    public void EnsureCachedCount(Transform? parent, int count)
    {
        if (!_reference.IsAlive())
            return;
        EnsureRegister(parent);
        _cache.EnsureCachedCount(_reference, count);
    }

    public readonly void CleanLeftOvers()
    {
        if (_reference.IsAlive())
            (_cache.IsAlive() ? _cache : ReusableCache.Fallback).Sweep(_reference);
    }

    /// <summary>Stops the last instance, unless it has since been reused for someone else.</summary>
    public void Stop() => TakeItem()?.Stop();

    public void StopImmediately() => TakeItem()?.StopImmediately();

    private AReusableItem? TakeItem()
    {
        if (!OwnsItem)
            return null;
        var item = _item;
        _item = null;
        return item;
    }
}

/// <summary>A <see cref="ReusableReference"/> to one kind of effect. Keep it in a writable field.</summary>
[Serializable]
public struct ReusableReference<T>(T? effect)
    where T : AReusableItem
{
    public const string ReferenceFieldName = nameof(_reference);

    [Stored]
    private T? _reference = effect;

    [Transient]
    private ReusableReference _ref;

    public readonly T? ReferenceItem => _reference;

    public readonly bool HasItem => _ref.HasItem;

    public T? SpawnItem(Vector3 position, Transform? parent)
    {
        _ref.ReferenceItem = _reference;
        return _ref.SpawnItem(position, parent) as T;
    }

    public void Stop() => _ref.Stop();
}
