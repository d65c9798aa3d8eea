namespace Vantor;

/// <summary>Pools instances by their template, for owners that hand each one back themselves.</summary>
/// <param name="activateDeactivate">Keep stored instances inactive, and activate them on the way out.</param>
/// <param name="keepInstanceReferences">Remember each instance's template, so that it can be pushed alone.</param>
public partial class TemplateCache<T>(bool activateDeactivate, bool keepInstanceReferences)
    where T : Component
{
    private readonly Data _cache = [];
    private readonly bool _deactivate = activateDeactivate;
    private readonly bool _keepInstanceReferences = keepInstanceReferences;
    private readonly Dictionary<T, T>? _activeReferences = keepInstanceReferences ? [] : null;

    private Dictionary<T, T> ActiveReferences =>
        _keepInstanceReferences ? _activeReferences! : throw NewKeepInstanceException();

    /// <summary>The instance pushed last, or a new one, under <paramref name="parent"/> with its local pose kept.</summary>
    public T Pop(T template, Transform? parent) => Prepare(Create(template, parent), template);

    public T Pop(T template, Transform? parent, Pose localPose)
    {
        var instance = Create(template, parent);
        instance.Transform.SetLocalPose(localPose);
        return Prepare(instance, template);
    }

    /// <summary>Stores the instance, leaving it where it is in the hierarchy.</summary>
    public void Push(T template, T instance)
    {
        PrepareForCache(instance);
        _activeReferences?.Remove(instance);
        GetList(template).Add(instance);
    }

    public void Push(T instance)
    {
        if (!TryPush(instance))
            throw new InvalidOperationException("Reference of specified instance cannot be found.");
    }

    public bool TryPush(T instance)
    {
        if (!ActiveReferences.TryGetValue(instance, out var template))
            return false;
        Push(template, instance);
        return true;
    }

    /// <summary>Whether the instance is currently handed out.</summary>
    public bool ContainsInstance(T instance) => ActiveReferences.ContainsKey(instance);

    public void CacheAllInstances()
    {
        // Deactivating an instance may push or pop others.
        foreach (var instance in ActiveReferences.Keys.ToArray())
            TryPush(instance);
    }

    /// <summary>Creates instances until at least <paramref name="count"/> are free; it never takes any away.</summary>
    public void EnsureCount(T reference, int count, Transform? parent)
    {
        var free = GetList(reference);
        if (free.count >= count)
            return;
        free.EnsureCapacity(count);
        while (free.count < count)
            free.array[free.count++] = Instantiate(reference, parent);
    }

    private static InvalidOperationException NewKeepInstanceException() =>
        new("This function works only if keepInstanceReferences property true.");

    private T Prepare(T instance, T reference)
    {
        _activeReferences?[instance] = reference;
        if (_deactivate)
            instance.SceneObject.SetActive(true);
        return instance;
    }

    private T Create(T template, Transform? parent)
    {
        var free = GetList(template);
        while (free.count > 0)
        {
            var instance = free.RemoveLast();
            if (!instance.IsAlive())
                continue;
            instance.Transform.SetParent(parent, keepWorldPose: false);
            return instance;
        }
        return Instantiate(template, parent);
    }

    private T Instantiate(T template, Transform? parent)
    {
        var instance = template.Instantiate(parent);
        PrepareForCache(instance);
        return instance;
    }

    private void PrepareForCache(T instance)
    {
        if (_deactivate)
            instance.SceneObject.SetActive(false);
    }

    private ExposedList GetList(T reference)
    {
        if (!_cache.TryGetValue(reference, out var free))
            _cache[reference] = free = ExposedList.NewWithCapacity(4);
        return free;
    }
}
