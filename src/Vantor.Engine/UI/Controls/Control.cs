namespace Vantor.Engine;

/// <summary>Base of what the player operates. It has no look of its own: a theme follows <see cref="StateChanged"/>.</summary>
public abstract class Control
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private bool _isHeld;
    private bool _isHovered;

    /// <summary>The control's own switch; groups above it have a say too (<see cref="IsOperable"/>).</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>The graphic that stands for the control, for code that recolours or highlights it.</summary>
    public Image? Image
    {
        get => field ?? Get<Image>();
        set;
    }

    public ControlState State { get; private set; }
    public DesignerEvent<ControlState> StateChanged { get; } = new();

    /// <summary>Whether the control answers the player: active, interactable, and under no group that forbids it.</summary>
    public bool IsOperable => IsActiveAndEnabled && Interactable && UIGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer) => Track(ref _isHeld, true);

    public virtual void OnPointerUp(PointerEvent pointer) => Track(ref _isHeld, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(ref _isHovered, false);

    protected override void OnActivate() => RefreshState();

    protected override void OnDeactivate() => _isHeld = _isHovered = false;

    internal void RefreshState()
    {
        if (!IsActiveAndEnabled)
            return;
        var state =
            !IsOperable ? ControlState.Disabled
            : _isHeld ? ControlState.Pressed
            : _isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged.Raise(state);
    }

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}
