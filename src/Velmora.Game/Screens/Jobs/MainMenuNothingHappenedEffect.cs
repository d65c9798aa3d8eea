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
    private Vector2? _resting;

    // From the screen's side to the hint's, where it moves aside.
    private const float SideMargin = 8;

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
        OverlayRoom.Of(this)?.Frees(this);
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

    // Low over the board by rights, it moves aside and rises by steps, no higher than it may, to the first place that
    // covers none of the figures, props, controls and landmarks in view; where none does, to the one that covers least
    // of them, the landmarks counting less.
    private void KeepClear()
    {
        var panel = animator.RectNode;
        Layout.RebuildNow(panel);
        _resting ??= panel.AnchoredPosition;
        panel.AnchoredPosition = _resting.Value;
        var overlays = OverlayRoom.Of(this);
        // And the notices showing now: two at once in one place read as one.
        IReadOnlyList<Rect> keep =
        [
            .. keepClearOf?.Invoke() ?? [],
            .. overlays?.KeepClear ?? [],
            .. overlays?.TakenBesides(Transform, []) ?? [],
        ];
        if (keep.Count == 0 || panel.Parent is not RectNode space)
            return;
        const float Step = 12;
        var seen = panel.ScreenRect();
        // A local unit in screen units: the canvas is scaled with the window.
        float scale = seen.Width / panel.Size.X;
        float aside = MathF.Max(0, (space.Size.X - panel.Size.X) / 2 - SideMargin);
        var moves = new List<Vector2>();
        // Unbounded, no higher than a tall screen: the steps are tried one by one.
        for (float rise = 0; rise <= MathF.Min(highestRise, 2000); rise += Step)
        {
            foreach (var x in (float[])[0, aside, -aside])
                moves.Add(new Vector2(x, rise));
        }
        Rect[] places =
        [
            .. moves.Select(move => seen with { X = seen.X + move.X * scale, Y = seen.Y + move.Y * scale }),
        ];
        var room = new Rect(0, 0, Screen.Width, Screen.Height);
        int best = Math.Max(0, ClearPlacement.Choose(places, keep, room, overlays?.RatherClear));
        panel.AnchoredPosition = _resting.Value + moves[best];
        overlays?.Takes(this, places[best]);
    }
}
