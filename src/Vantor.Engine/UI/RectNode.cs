namespace Vantor.Engine;

/// <summary>
/// The transform of an interface node: a rectangle hung from two anchors in its parent's rectangle, y up. Anchors that
/// coincide give a fixed size; anchors apart make it stretch with the parent.
/// </summary>
public sealed partial class RectNode : Transform
{
    private static readonly Vector2 DefaultSize = new(100);
    private static readonly Vector2 Middle = new(0.5f);

    [Stored]
    private Vector2 _anchorMin = Middle;

    [Stored]
    private Vector2 _anchorMax = Middle;

    [Stored]
    private Vector2 _pivot = Middle;

    [Stored]
    private Vector2 _anchoredPosition;

    [Stored]
    private float _depth;

    [Stored]
    private Vector2 _sizeDelta = DefaultSize;

    [Stored]
    private Vector2 _naturalSize = DefaultSize;

    [Stored]
    private Vector2 _size = DefaultSize;

    /// <summary>The lower left anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of its own rectangle that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            InvalidatePose();
        }
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _naturalSize = value;
            Change(ref _sizeDelta, value);
        }
    }

    /// <summary>The actual size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_pivot * _size, _size);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            (_anchoredPosition, _depth) = (value.XY - AnchorPoint, value.Z);
            InvalidatePose();
        }
    }

    /// <summary>The size it was last given by anything but a layout group, so that stretching it is not for good.</summary>
    internal Vector2 NaturalSize => _naturalSize;

    /// <summary>The size that a screen canvas imposes, whatever the anchors say.</summary>
    internal Vector2? DrivenSize
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reflow();
        }
    }

    private Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;
    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * _anchorMin) + (AnchorSpan * _pivot);

    /// <summary>Makes an interface node, 100 by 100 in the middle of its parent. Without a live parent it is a template.</summary>
    public static RectNode Create(string name, Transform? parent = null)
    {
        var node = new RectNode();
        _ = new SceneObject(name, node);
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }

    public void SetSize(RectAxis axis, float size)
    {
        _naturalSize = _naturalSize.With(axis, size);
        Change(ref _sizeDelta, _sizeDelta.With(axis, size - AnchorSpan.Along(axis)));
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if ((min, max) == (_anchorMin, _anchorMax))
            return;
        (_anchorMin, _anchorMax) = (min, max);
        Reflow();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + ((max - min) * _pivot);
        SizeDelta = max - min;
    }

    internal void PlaceInLayout(RectAxis axis, float inset, float size)
    {
        var (anchor, pivot) = (axis == RectAxis.Horizontal ? 0 : 1, _pivot.Along(axis));
        _anchorMin = _anchorMin.With(axis, anchor);
        _anchorMax = _anchorMax.With(axis, anchor);
        _sizeDelta = _sizeDelta.With(axis, size);
        _anchoredPosition = _anchoredPosition.With(
            axis,
            axis == RectAxis.Horizontal ? inset + (size * pivot) : -inset - (size * (1 - pivot))
        );
        Reflow();
    }

    protected override void OnCreate() => Reflow();

    protected override void OnRelinked() => Reflow();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Reflow();
    }

    private void Reflow()
    {
        InvalidatePose();
        var size = DrivenSize ?? (AnchorSpan + _sizeDelta);
        if (size.Equals(_size))
            return;
        _size = size;
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.Reflow();

        if (SceneObject is not { ActiveInHierarchy: true })
            return;
        Layout.MarkDirty(this);
        SceneObject.Send<IRectSizeHandler, bool>(true, static (handler, _) => handler.OnRectSizeChanged());
    }
}
