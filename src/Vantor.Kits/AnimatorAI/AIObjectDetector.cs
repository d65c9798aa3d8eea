using System.Diagnostics.CodeAnalysis;

namespace Vantor.AnimatorAI;

/// <summary>
/// Collects what enters its trigger volume and chooses one target by priority, then by distance from its AI. It is at
/// once a target for movement states, a component of the AI and the "target count" parameter of the AI's machine.
/// </summary>
public abstract partial class AIObjectDetector<T>
    : Component,
        IAITarget,
        IAnimatorOwner,
        IAIComponent,
        ITargetSelector<T>,
        IParameterSource<float>,
        ITriggerHandler3D
{
    /// <summary>Whose position all distances start from.</summary>
    public StateAI? ai;

    /// <summary>When not empty, only colliders on objects of this tag are taken.</summary>
    public string targetTag = "";
    public int layerMask = -1;
    public int minPriorityForNearest = int.MinValue;

    /// <summary>Keeps the previous choice while it is still a valid candidate.</summary>
    public bool chooseTargetPersistent = true;

    /// <summary>Physics seconds between two refreshes driven by the parameter read.</summary>
    public float updateCooldown = 0.2f;

    private readonly Dictionary<Transform, Pair> _objects = [];

    // Removal waits until the walk over the candidates ends.
    private readonly List<Transform> _toRemove = [];

    private (Transform? transform, Pair pair) _choosenObject;

    private T? _nearestObject;

    private float _lastUpdateTime = float.NegativeInfinity;

    private int _lastTargetCount;

    public enum Validity
    {
        Valid = 0,

        /// <summary>Kept, but neither chosen nor counted.</summary>
        TemporariInvalid = 1,

        /// <summary>Dropped at the next refresh.</summary>
        Invalid = 2,
    }

    public float StoppingDistance
    {
        get;
        set => field = Refuse.BelowZero(value, nameof(StoppingDistance));
    }

    public string TargetTag => targetTag;

    public T? ChoosenObject
    {
        get
        {
            ChooseTarget(out var t);
            return t;
        }
    }

    public T? NearestObject => _nearestObject;

    public int LastTargetCount => _lastTargetCount;

    /// <summary>The candidates now in the volume.</summary>
    public int CandidateCount => _objects.Count;

    public Vector3 WorldTarget => ChooseTarget(out _) is { } target ? target.Position : AIPosition;

    private Vector3 AIPosition => ai is null ? Transform.Position : ai.Transform.Position;

    /// <summary>A chosen value that is no longer valid makes the choice run again first.</summary>
    public Transform? ChooseTarget(out T t)
    {
        if (_choosenObject.transform.IsAlive() && IsValid(_choosenObject.pair.value) != Validity.Valid)
            Refresh();
        if (!_choosenObject.transform.IsAlive())
        {
            t = default!;
            return null;
        }
        t = _choosenObject.pair.value;
        return _choosenObject.transform;
    }

    public Animator? GetAnimator() => ai?.animator;

    /// <summary>Forgets the choice, so that the next read chooses afresh; the candidates stay.</summary>
    public virtual void OnAIEnable(bool enabled)
    {
        _choosenObject = default;
        _lastUpdateTime = float.NegativeInfinity;
    }

    /// <summary>The target count, after a refresh if the cool-down allows one.</summary>
    public float GetValue(int index)
    {
        if (_objects.Count == 0)
        {
            Enabled = false;
            _lastTargetCount = 0;
        }
        else if (Clock.FixedTime >= _lastUpdateTime + updateCooldown)
            Refresh();
        return _lastTargetCount;
    }

    public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "target count"));

    public Enumerator GetEnumerator() => new(this);

    /// <summary>A collider yields a value and its priority, or nothing.</summary>
    protected abstract bool TryGetObject(Collider3D collider, [MaybeNullWhen(false)] out T t, out int priority);

    protected abstract Validity IsValid(T t);

    protected abstract bool Equals(T? t1, T? t2);

    void ITriggerHandler3D.OnOverlapBegan(Collider3D other)
    {
        if (
            other.IsTrigger
            || (layerMask & (1 << other.SceneObject.Layer)) == 0
            || _objects.ContainsKey(other.Transform)
            || (targetTag.Length > 0 && other.SceneObject.Tag != targetTag)
            || !TryGetObject(other, out var value, out var priority)
        )
            return;
        if (_objects.Count == 0)
            Enabled = true;
        _objects[other.Transform] = new Pair(other, value, priority);
    }

    void ITriggerHandler3D.OnOverlapEnded(Collider3D other) => _objects.Remove(other.Transform);

    protected override void OnDeactivate() => _objects.Clear();

    /// <summary>At most once per physics time.</summary>
    private void Refresh()
    {
        if (Clock.FixedTime == _lastUpdateTime)
            return;
        _lastUpdateTime = Clock.FixedTime;
        Choose();
    }

    private void Choose()
    {
        var previous = _choosenObject;
        _choosenObject = default;
        var origin = AIPosition;
        var count = 0;
        _nearestObject = default;
        var bestPriority = int.MinValue;
        float bestDistance = float.PositiveInfinity,
            nearestDistance = float.PositiveInfinity;
        var persistentMatch = false;
        foreach (var (transform, pair) in _objects)
        {
            var validity = IsValid(pair.value);
            if (!transform.IsAlive() || !pair.collider.SceneObject.ActiveInHierarchy || validity == Validity.Invalid)
            {
                _toRemove.Add(transform);
                continue;
            }
            if (validity != Validity.Valid)
                continue;
            count++;
            var distance = Vector3.DistanceSquared(origin, transform.Position);
            if (chooseTargetPersistent && previous.transform is not null && Equals(previous.pair.value, pair.value))
            {
                _choosenObject = previous;
                persistentMatch = true;
            }
            else if (!persistentMatch && pair.priority >= bestPriority)
            {
                // Only a candidate that wins moves the bar, or a loser would raise it for the rest.
                if (pair.priority > bestPriority || distance < bestDistance)
                {
                    _choosenObject = (transform, pair);
                    (bestPriority, bestDistance) = (pair.priority, distance);
                }
            }
            if (pair.priority >= minPriorityForNearest && distance < nearestDistance)
                (_nearestObject, nearestDistance) = (pair.value, distance);
        }
        _lastTargetCount = count;
        foreach (var transform in _toRemove)
            _objects.Remove(transform);
        _toRemove.Clear();
    }

    /// <summary>A candidate: the collider that entered, its value and its priority.</summary>
    public readonly record struct Pair(Collider3D collider, T value, int priority);
}
