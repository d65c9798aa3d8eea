namespace Vantor.Engine;

/// <summary>A value in a range, shown by a fill and a handle that run along their parents. Also serves as a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    [Stored]
    private float _value;

    /// <summary>Stretched from the start of its parent to the value; a filled image gets the value as its amount instead.</summary>
    public RectNode? Fill { get; set; }

    /// <summary>Anchored at the value along its parent.</summary>
    public RectNode? Handle { get; set; }
    public RectAxis Direction { get; set; }
    public bool WholeNumbers { get; set; }
    public DesignerEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
                ValueChanged.Raise(_value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue
    {
        get => MathX.InverseLerp(MinValue, MaxValue, _value);
        set => Value = MathX.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(float value)
    {
        value = float.IsNaN(value) ? MinValue : Math.Max(MinValue, Math.Min(MaxValue, value));
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        pointer.UsesDragThreshold = false;
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsOperable)
            return;
        var track = (Handle ?? Fill)?.Parent as RectNode ?? this.RectNode;
        var along = (track.ScreenToLocal(pointer.Position) - track.Rect.Min).Along(Direction);
        NormalizedValue = MathX.InverseLerp(0, track.Size.Along(Direction), along);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalizedValue;
        if (Fill?.Get<Image>() is { Fill: not FillMode.None } image)
            image.FillAmount = share;
        else
            Fill?.SetAnchors(Fill.AnchorMin.With(Direction, 0), Fill.AnchorMax.With(Direction, share));
        Handle?.SetAnchors(Handle.AnchorMin.With(Direction, share), Handle.AnchorMax.With(Direction, share));
    }
}
