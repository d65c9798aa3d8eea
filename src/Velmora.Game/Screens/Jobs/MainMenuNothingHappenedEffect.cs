namespace Vantor.Velmora;

/// <summary>The hint, after an empty stop, that points at the town tab.</summary>
public sealed class MainMenuNothingHappenedEffect : Component
{
    public Animator animator = null!;
    public int openAnimState;
    public int closeAnimState;
    public Animator buildButtonHighlightAnimator = null!;
    public float animationDuration = 4;

    /// <summary>The screen rectangles of the figures that the hint rises above where it would cover them.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? keepClearOf;

    private bool _isOpen;
    private float? _restingY;

    public void Open()
    {
        _isOpen = true;
        animator.SceneObject.SetActive(true);
        KeepClear();
        buildButtonHighlightAnimator.SceneObject.SetActive(true);
        animator.Play(openAnimState);
    }

    public void Close(bool closeImmediate)
    {
        buildButtonHighlightAnimator.SceneObject.SetActive(false);
        if (closeImmediate)
            animator.SceneObject.SetActive(false);
        // Every roll cancels the hint; closing a closed one would flash it up again.
        else if (_isOpen)
            animator.Play(closeAnimState);
        _isOpen = false;
    }

    protected override void OnCreate() => Close(closeImmediate: true);

    /// <summary>How far, in its parent's units, the hint may rise above where it rests: higher, it lay over the
    /// counters and the buttons at the screen's sides.</summary>
    public float highestRise = float.MaxValue;

    // Low over the board by rights, it rises above each figure it would cover, one at a time, no higher than it may;
    // where no height clears them all it takes the lowest that covers fewest.
    private void KeepClear()
    {
        var panel = animator.RectNode;
        _restingY ??= panel.AnchoredPosition.Y;
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = _restingY.Value };
        if (keepClearOf?.Invoke() is not [_, ..] figures || panel.Parent is not RectNode space)
            return;
        const float Margin = 6;
        float rise = 0;
        var (bestRise, bestCovered) = (0f, int.MaxValue);
        for (int turn = 0; turn <= figures.Count; turn++)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = _restingY.Value + rise };
            var seen = panel.ScreenRect();
            var covered = figures.Where(figure => figure.Overlaps(seen)).ToList();
            if (covered.Count < bestCovered)
                (bestRise, bestCovered) = (rise, covered.Count);
            if (covered.Count == 0 || rise >= highestRise)
                break;
            float lift = covered.Max(figure => figure.YMax) + Margin - seen.Y;
            float localLift = space.ScreenToLocal(seen.Min + new Vector2(0, lift)).Y - space.ScreenToLocal(seen.Min).Y;
            rise = MathF.Min(rise + localLift, highestRise);
        }
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = _restingY.Value + bestRise };
    }
}
