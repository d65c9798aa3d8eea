namespace Vantor;

/// <summary>Base of layout groups that glide their children into place. Children are moved, never resized.</summary>
public abstract class BaseAnimatingLayout : LayoutGroup
{
    public float animationDuration = 0.22f;

    [Stored]
    private Mode mode;

    private readonly ExposedList<RectData> _positions = new();
    private Action<bool>? _onAnimationFinish;
    private ComponentRoutine? _coroutine;
    private bool _dirty;
    private bool _nextIsImmediate;

    public enum Mode
    {
        Animation,
        Immediate,

        /// <summary>Targets are worked out, but only <see cref="DoLayout"/> moves the children.</summary>
        Manual,
    }

    [Flags]
    public enum ExpandMode
    {
        None = 0,
        ExpandOnly = 1,
        ShrinkOnly = 2,
        ExpandShrink = ExpandOnly | ShrinkOnly,
    }

    public Mode LayoutMode
    {
        get => mode;
        set => Change(ref mode, value);
    }
    public bool IsAnimating => _coroutine is { IsRunning: true };

    /// <summary>Glides to the latest targets from the next frame on. The callback gets false if the layout is disabled first.</summary>
    public void DoLayout(Action<bool>? onFinish = null)
    {
        if (!IsActiveAndEnabled)
        {
            onFinish?.Invoke(true);
            return;
        }
        _onAnimationFinish += onFinish;
        StartRoutine(DelayedLayout());
    }

    /// <summary>Leaves the children where the animation has them, and the callers waiting.</summary>
    public void InterruptRoutine()
    {
        StopRoutine(_coroutine);
        _coroutine = null;
    }

    /// <summary>Calls <see cref="SetTargetAlongAxis"/> for every child.</summary>
    protected abstract void UpdateRectTargets(RectAxis axis);

    /// <summary>Gives a child its slot, measured from the top left corner.</summary>
    protected void SetTargetAlongAxis(int index, RectAxis axis, float inset, float size)
    {
        ref var target = ref _positions.array[index].targetPos;
        var middle = inset + (size / 2);
        target =
            axis == RectAxis.Horizontal
                ? target with
                {
                    X = middle,
                    Width = size,
                }
                : target with
                {
                    Y = -middle,
                    Height = size,
                };
    }

    protected static LayoutSize GetChildSizes(RectNode child, RectAxis axis, ExpandMode expandMode) =>
        LayoutSize.Fixed(child.SizeDelta.Along(axis)) with
        {
            Flexible = expandMode == ExpandMode.None ? 0 : 1,
        };

    /// <summary>Where the children start when, as one block, they follow the child alignment.</summary>
    protected float GetBlockStart(RectAxis axis) => GetStartOffset(axis, Measure(axis).Preferred - Padding.Total(axis));

    protected override void OnActivate()
    {
        base.OnActivate();
        _nextIsImmediate = true;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopAllRoutines();
        ReportFinish(false);
    }

    protected sealed override void Arrange(RectAxis axis)
    {
        _positions.SetCount(Children.Count);
        if (axis == RectAxis.Horizontal)
            PinChildren();
        UpdateRectTargets(axis);
        if (axis == RectAxis.Vertical)
            ActivateMode();
    }

    private void PinChildren()
    {
        foreach (var child in Children)
        {
            child.SetAnchors(Alignment.TopLeft.Point, Alignment.TopLeft.Point);
            child.Pivot = Alignment.Center.Point;
        }
    }

    private void ActivateMode()
    {
        _dirty = true;
        if (_nextIsImmediate || LayoutMode == Mode.Immediate)
        {
            _nextIsImmediate = false;
            InterruptRoutine();
            Arrive();
        }
        else if (LayoutMode == Mode.Animation)
        {
            StartAnimation();
        }
    }

    private void StartAnimation()
    {
        InterruptRoutine();
        _coroutine = StartRoutine(Animate());
    }

    private IEnumerator<FrameWait> DelayedLayout()
    {
        yield return Wait.NextFrame();
        if (!_dirty)
            ReportFinish(true);
        else if (!IsAnimating)
            StartAnimation();
    }

    private IEnumerator<FrameWait> Animate()
    {
        for (var i = 0; i < Children.Count; i++)
            _positions.array[i].startPos = new Rect(Children[i].AnchoredPosition, Children[i].Size);

        var left = animationDuration - Clock.Delta;
        while (left > 0)
        {
            MoveChildren(1 - MathF.Pow(left / animationDuration, 3));
            left -= Clock.Delta;
            yield return Wait.NextFrame();
        }
        _coroutine = null;
        Arrive();
    }

    private void Arrive()
    {
        MoveChildren(1);
        _dirty = false;
        ReportFinish(true);
    }

    private void MoveChildren(float share)
    {
        for (var i = 0; i < Children.Count; i++)
            Children[i].AnchoredPosition = Vector2.Lerp(
                _positions.array[i].startPos.Min,
                _positions.array[i].targetPos.Min,
                share
            );
    }

    private void ReportFinish(bool success)
    {
        var waiting = _onAnimationFinish;
        _onAnimationFinish = null;
        waiting?.Invoke(success);
    }

    /// <summary>A child's anchored position and size, at the start of an animation and at its end.</summary>
    private struct RectData
    {
        public Rect startPos;
        public Rect targetPos;
    }
}
