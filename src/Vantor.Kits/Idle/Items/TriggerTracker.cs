namespace Vantor.IdleGame;

/// <summary>
/// Keeps a value for every tagged trigger that overlaps its object's colliders, from the moment its handler accepts
/// the trigger until the overlap ends. A disabled collider ends no overlap, so each exit also drops the tracked
/// triggers whose colliders have been disabled meanwhile.
/// </summary>
public class TriggerTracker<T> : Component, ITriggerHandler3D
{
    public string triggerTag = "";

    [Transient]
    public TriggerEnterHandler? triggerHandler;

    [Transient]
    public Action<T>? onTriggerExit;

    private Dictionary<SceneObject, TriggerPair> _colliders = [];

    private readonly List<Pair> _scratch = [];

    /// <summary>Accepts a trigger, with the value to keep for it, or refuses it.</summary>
    public delegate bool TriggerEnterHandler(Collider3D other, out T value);

    public static TTracker Add<TTracker>(SceneObject sceneObject, string tag, TriggerEnterHandler handler)
        where TTracker : TriggerTracker<T>, new() =>
        sceneObject.Add<TTracker>(tracker =>
        {
            tracker.triggerTag = tag;
            tracker.triggerHandler = handler;
        });

    public Dictionary<SceneObject, TriggerPair>.Enumerator GetEnumerator() => _colliders.GetEnumerator();

    public void OnOverlapBegan(Collider3D other)
    {
        if (!other.IsTrigger || other.SceneObject.Tag != triggerTag || _colliders.ContainsKey(other.SceneObject))
            return;
        if (triggerHandler is not null && triggerHandler(other, out var value))
            _colliders[other.SceneObject] = new TriggerPair(value, other);
    }

    public void OnOverlapEnded(Collider3D other)
    {
        if (_colliders.Remove(other.SceneObject, out var ended))
            onTriggerExit?.Invoke(ended.value);

        foreach (var (sceneObject, pair) in _colliders)
        {
            if (!pair.trigger.IsActiveAndEnabled)
                _scratch.Add(new Pair(sceneObject, pair.value));
        }
        foreach (var gone in _scratch)
        {
            _colliders.Remove(gone.sceneObject);
            onTriggerExit?.Invoke(gone.t);
        }
        _scratch.Clear();
    }

    protected override void OnCreate() => _colliders = [];

    public readonly record struct TriggerPair(T value, Collider3D trigger);

    public readonly record struct Pair(SceneObject sceneObject, T t);
}
