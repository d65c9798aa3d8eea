namespace Vantor.Engine;

/// <summary>A control that each tap switches on or off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    [Stored]
    private bool _isOn;

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? OnVisual { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? OffVisual { get; set; }

    public DesignerEvent<bool> ValueChanged { get; } = new();

    /// <summary>The group that keeps at most one of its toggles on; it counts this one while this is active.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Leave(this);
            field = value;
            if (IsActiveAndEnabled)
                field?.Join(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value || !value && Group is { } group && !group.MaySwitchOff(this))
                return;
            SetSilently(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            ValueChanged.Raise(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        OnVisual?.SetActive(isOn);
        OffVisual?.SetActive(!isOn);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable)
            IsOn = !IsOn;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SetSilently(_isOn);
        Group?.Join(this);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Group?.Leave(this);
    }
}
