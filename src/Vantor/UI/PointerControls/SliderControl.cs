/*
 * Maps the finger's place along limits to a ratio from 0 to 1, and that to Value from -1 to 1,
 * with 0 in the middle. Press and drag go through UpdateProgress and UpdateRatio; lifting the
 * finger, Release and switching off all lead back to the middle. Value is kept even while the
 * animator is not ready, and Tick poses the animation from it again.
 */
namespace Vantor;

/// <summary>A slider from -1 to 1 that springs back to 0, shown by scrubbing an animation.</summary>
public class SliderControl : SinglePointerHandler, IAnimatorOwner
{
    private const float MiddleRatio = 0.5f;

    /// <summary>The rectangle that the slider runs along.</summary>
    public RectNode limits = null!;
    public Animator? animator;

    [AnimatorState]
    public int dragProgressAnimation;
    public UIGroup group = null!;
    public Direction direction;

    /// <summary>Makes the point where the finger lands read 0.</summary>
    public bool offsetRelativeToTouchDown;

    private float _startRatio;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public float Value { get; private set; }
    public Canvas? Canvas => field ??= this.RectNode.Canvas;

    /// <summary>The switch of its group, not of the component.</summary>
    public new virtual bool Enabled
    {
        get => group.Interactable;
        set
        {
            group.Interactable = value;
            if (!value)
                Release();
        }
    }

    public Animator? GetAnimator() => animator;

    public override void Release()
    {
        // The touch is dropped first, then the slider is centred, so a Release from code ends as a
        // lifted finger does.
        base.Release();
        UpdateRatio(MiddleRatio);
    }

    public void UpdateRatio(float ratio)
    {
        // A ratio of 0.75 gives 0.5. Nothing is clamped here, so direct callers must keep to 0 to
        // 1.
        Value = (ratio - MiddleRatio) * 2;
        UpdateAnimation();
    }

    public void UpdateProgress(PointerEvent pointer) =>
        UpdateRatio(ToRatio(pointer, offsetRelativeToTouchDown ? _startRatio : MiddleRatio));

    protected override void Tick() => UpdateAnimation();

    protected override void OnSinglePointerDown(PointerEvent pointer)
    {
        // Only notes the start and leaves Value alone until the first drag. The middle as offset
        // means no shift, so this is the plain ratio under the finger.
        if (offsetRelativeToTouchDown)
            _startRatio = ToRatio(pointer, MiddleRatio);
        else
            UpdateProgress(pointer);
    }

    protected override void OnSinglePointerDrag(PointerEvent pointer) => UpdateProgress(pointer);

    protected override void OnSinglePointerUp(PointerEvent pointer) => Release();

    private float ToRatio(PointerEvent pointer, float offsetRatio)
    {
        var axis = direction == Direction.Horizontal ? RectAxis.Horizontal : RectAxis.Vertical;
        var along = (limits.ScreenToLocal(pointer.Position) - limits.Rect.Min).Along(axis);
        // On a 200 long slider, a finger 150 along gives 0.75. If the touch also began there, the
        // shift of 0.25 brings it to 0.5, so Value is 0; dragging on to the far end gives 0.75, so
        // Value is 0.5.
        return MathX.Clamp01(MathExtensions.SafeDivide(along, limits.Size.Along(axis)) - (offsetRatio - MiddleRatio));
    }

    private void UpdateAnimation()
    {
        if (animator is not { IsReady: true })
            return;
        // Reverses UpdateRatio: -1, 0 and 1 become the start, middle and end of the clip. Speed 0
        // keeps it from playing on by itself.
        animator.Play(dragProgressAnimation, 0, (Value / 2) + MiddleRatio);
        animator.Advance(0);
        animator.Speed = 0;
    }
}
