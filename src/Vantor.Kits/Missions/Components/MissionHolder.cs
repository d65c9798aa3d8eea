using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;

namespace Vantor.VuvorIdovudEveze.MissionFlow;

/// <summary>
/// An interaction point of a mission: units that walk into its trigger are told to it, and while one stands inside
/// its floating button shows.
/// </summary>
public class MissionHolder : Component, ITriggerHandler3D
{
    /// <summary>How much farther than at its entry a unit may be before it counts as gone, squared.</summary>
    public const float c_distanceError = 0.1f;

    public ButtonCanvas.Ref button;
    public IWarUnit.Filter filter = IWarUnit.Filter.Empty;

    /// <summary>Whether the button may show; shown when none is set.</summary>
    [Transient]
    public Func<MissionHolder, bool>? shouldShowButton;

    private ButtonCanvas.Data _buttonData;

    private LevelPlayer? _player;

    private Action? _onInteract;

    private List<(Collider3D Collider, float SquaredDistance)> _colliders = [];

    /// <summary>Extra tests of each entering unit; the last handler's answer decides.</summary>
    public event Func<IWarUnit, bool>? characterFilterFunc;

    /// <summary>Doing its per-step work: on only while a unit is inside.</summary>
    public new bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            SetInteractable(value && _colliders.Count > 0);
        }
    }

    /// <summary>The first unit inside, or none.</summary>
    public IWarUnit? CurrentUnit =>
        _colliders.Count > 0 && filter.TryGet(_colliders[0].Collider, out var unit) ? unit : null;

    /// <summary>Places a copy of the template where the component stands, turned as it is when it has a turn.</summary>
    public static MissionHolder Instantiate(
        MissionHolder template,
        BaseComponent component,
        BaseComponent.InitArgs initData,
        Action onInteract,
        ButtonCanvas.Data buttonData
    )
    {
        var holder = template.Instantiate(initData.parentTr);
        holder.Transform.LocalPosition = component.position;
        if (component is IRotationOwner turned)
            holder.Transform.LocalRotation = turned.Rotation;
        holder.Initialize(initData, buttonData, onInteract);
        return holder;
    }

    public virtual void Initialize(BaseComponent.InitArgs initData, ButtonCanvas.Data buttonData, Action onInteract)
    {
        _colliders = [];
        (_player, _onInteract) = (initData.player, onInteract);
        _buttonData = buttonData;
        _buttonData.shouldBeVisible = () => shouldShowButton?.Invoke(this) ?? true;
        var clicked = buttonData.onClick;
        _buttonData.onClick = (item, slot) =>
        {
            clicked?.Invoke(item, slot);
            _onInteract?.Invoke();
        };
        base.Enabled = false;
    }

    public void SetInteractable(bool interactable)
    {
        if (interactable && _player is not null)
            button.SetEnabled(_player, _buttonData);
        else
            button.SetDisabled();
    }

    public void OnOverlapBegan(Collider3D other)
    {
        if (!filter.TryGet(other, out var unit))
            return;
        if (characterFilterFunc is { } tests)
        {
            var accepted = true;
            foreach (var test in tests.GetInvocationList().Cast<Func<IWarUnit, bool>>())
                accepted = test(unit);
            if (!accepted)
                return;
        }
        var wasEmpty = _colliders.Count == 0;
        _colliders.Add((other, Vector3.DistanceSquared(Transform.Position, other.Transform.Position)));
        if (wasEmpty)
            Enabled = true;
    }

    protected override void PhysicsTick()
    {
        if (_colliders.Count == 0)
        {
            base.Enabled = false;
            return;
        }
        var here = Transform.Position;
        for (var i = 0; i < _colliders.Count; )
        {
            var (collider, entry) = _colliders[i];
            var gone =
                !collider.IsAlive()
                || Vector3.DistanceSquared(here, collider.Transform.Position) > entry + c_distanceError;
            if (!gone)
            {
                i++;
                continue;
            }
            _colliders[i] = _colliders[^1];
            _colliders.RemoveAt(_colliders.Count - 1);
        }
        if (_colliders.Count == 0)
            SetInteractable(false);
    }

    protected override void OnTeardown() => SetInteractable(false);
}
