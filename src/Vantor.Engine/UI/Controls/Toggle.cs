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

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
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
    }
}
