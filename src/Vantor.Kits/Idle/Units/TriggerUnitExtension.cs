namespace Vantor.IdleGame;

/// <summary>
/// A component of a unit that reacts to tagged colliders inside its trigger volume. A disabled collider ends no
/// overlap, so each exit also reports the colliders that have gone or been disabled meanwhile.
/// </summary>
public abstract class TriggerUnitExtension : Component, ITriggerHandler3D
{
    /// <summary>The component implementing <see cref="IUnit"/> that this extension belongs to.</summary>
    public Component? contextOwner;

    /// <summary>Only colliders whose trigger flag equals this count.</summary>
    public bool detectTriggers = true;

    private HashSet<Collider3D> _colliders = [];

    private IUnit? _unit;

    private readonly List<Collider3D> _gone = [];

    public IUnit? Unit => _unit;

    public int ColliderCount => _colliders.Count;

    public abstract string TargetTag { get; }

    public HashSet<Collider3D>.Enumerator GetTriggerEnumerator() => _colliders.GetEnumerator();

    public void OnOverlapBegan(Collider3D other)
    {
        if (other.IsTrigger == detectTriggers && other.SceneObject.Tag == TargetTag && _colliders.Add(other))
            TriggerEntered(other, _colliders.Count);
    }

    public void OnOverlapEnded(Collider3D other)
    {
        if (_colliders.Remove(other))
            TriggerExited(other, _colliders.Count);
        foreach (var inside in _colliders)
        {
            if (!inside.IsActiveAndEnabled)
                _gone.Add(inside);
        }
        foreach (var gone in _gone)
        {
            _colliders.Remove(gone);
            TriggerExited(gone, _colliders.Count);
        }
        _gone.Clear();
    }

    protected abstract void Initialize(IUnit? unit);

    protected abstract void TriggerEntered(Collider3D trigger, int newCount);

    protected abstract void TriggerExited(Collider3D trigger, int newCount);

    protected override void OnCreate() => _colliders = [];

    /// <summary>The extension's type as it is written, for messages: <c>PopupOpener&lt;UnitUpgradePopup&gt;</c>.</summary>
    protected string KindName =>
        GetType() is { IsGenericType: true } type
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(argument => argument.Name))}>"
            : GetType().Name;

    /// <summary>Whether the extension does nothing without a unit; one that needs none says so here.</summary>
    protected virtual bool NeedsUnit => true;

    protected override void OnBegin()
    {
        _unit = contextOwner as IUnit;
        if (_unit is null && NeedsUnit)
            Log.Warning(
                $"{SceneObject.Path}: the {KindName} has no unit (its contextOwner "
                    + (contextOwner is null ? "is unset" : $"{contextOwner.GetType().Name} is no IUnit")
                    + "), so it sells nothing. Set contextOwner to the unit's AnimationBasedUnit, or another IUnit."
            );
        Initialize(_unit);
    }

    /// <summary>Switched off, every collider inside leaves, the count falling to 0.</summary>
    protected override void OnDeactivate()
    {
        _gone.AddRange(_colliders);
        foreach (var inside in _gone)
        {
            _colliders.Remove(inside);
            TriggerExited(inside, _colliders.Count);
        }
        _gone.Clear();
    }
}
