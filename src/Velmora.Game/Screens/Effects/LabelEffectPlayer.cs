namespace Vantor.Velmora;

/// <summary>Shows pooled floating labels, stacking downwards those that show at the same time.</summary>
public sealed class LabelEffectPlayer : Component
{
    public LabelEffect labelEffectTemplate = null!;
    public Color defaultColor = Color.White;
    public float spacing;

    /// <summary>
    /// The screen rectangles of the figures that new labels keep clear of, the one they speak of first; empty for none.
    /// A label that would cross one rises above the first by at most <see cref="highestRise"/> where that is clear of
    /// the others, and otherwise goes below the first and under any other it would still cross; where none of these is
    /// clear, it takes the one that crosses fewest, the first figure counting for more than all the others. A label
    /// still showing holds its line: the next one moved off the same figure takes the free line nearest under it.
    /// </summary>
    public Func<IReadOnlyList<Rect>>? keepClearOf;
    public float highestRise;

    /// <summary>
    /// The screen height of the controls' top under the board, which a label moved off a figure never goes below: one
    /// that would keeps its own line, over the figure, rather than lie over the controls. Null for no such floor.
    /// </summary>
    public Func<float?>? floor;

    /// <summary>Called as each label is placed, for what has to make room for it.</summary>
    [Transient]
    public Action? onPlay;

    /// <summary>How far from its middle a label may reach sideways, and how far it floats up while it shows.</summary>
    public float labelHalfWidth = 160;
    public float labelFloat;

    private const float LongestWait = 1.5f;

    // Entry i is the label on line i, or null while that line is free.
    private readonly List<LabelEffect?> _playingLabelEffects = [];
    private readonly Queue<LabelEffectParameters> _waiting = [];
    private Func<bool>? _settling;
    private float _waited;
    private Pool<LabelEffect> _labelEffectPool = null!;

    /// <summary>
    /// Shows a label on the highest free line; null while the player is inactive, and while a hold lasts, when the
    /// label shows once it is over.
    /// </summary>
    public LabelEffect? PlayEffect(LabelEffectParameters parameters)
    {
        if (!IsActiveAndEnabled)
            return null;
        if (_waiting.Count > 0 || _settling?.Invoke() == true)
        {
            _waiting.Enqueue(parameters);
            return null;
        }
        return Place(parameters);
    }

    private LabelEffect Place(LabelEffectParameters parameters)
    {
        onPlay?.Invoke();
        var effect = _labelEffectPool.New(Transform);
        var node = effect.RectNode;
        float y = -(node.SizeDelta.Y + spacing) * TakeSlot(effect);
        node.AnchoredPosition = node.AnchoredPosition with
        {
            Y = ClearOfFigure(effect, node.AnchoredPosition.X, y, node.SizeDelta.Y),
        };
        return PlayEffect(parameters, effect);
    }

    /// <summary>Fills and plays a label that is already in place.</summary>
    public LabelEffect PlayEffect(LabelEffectParameters parameters, LabelEffect effect)
    {
        effect.SetIcon(parameters.icon);
        effect.SetText(parameters.text);
        effect.SetColor(parameters.color == default ? defaultColor : parameters.color);
        effect.onAnimationEnd = OnEffectComplete;
        effect.Play();
        return effect;
    }

    /// <summary>
    /// Holds the labels that come while <paramref name="settling"/> is true, for a view on its way to another (a
    /// camera between two shots), where the figures are not yet where the player will see them; the hold ends the
    /// first time it is false, and after a camera's blend at the most.
    /// </summary>
    public void HoldWhile(Func<bool> settling) => (_settling, _waited) = (settling, 0);

    /// <summary>Fades out every label still playing, for a scene that they no longer belong to.</summary>
    public void HurryAll(float seconds = 0.15f)
    {
        _waiting.Clear();
        _settling = null;
        foreach (var playing in _playingLabelEffects)
        {
            if (playing.IsAlive())
                playing.Hurry(seconds);
        }
    }

    public void PlayExampleEffect() => PlayEffect(new LabelEffectParameters("Example Label"));

    protected override void OnCreate() => _labelEffectPool = new Pool<LabelEffect>(labelEffectTemplate);

    protected override void OnDeactivate()
    {
        _waiting.Clear();
        _settling = null;
    }

    protected override void Tick()
    {
        if (_settling is null)
            return;
        _waited += Clock.Delta;
        if (_settling() && _waited < LongestWait)
            return;
        _settling = null;
        while (_waiting.TryDequeue(out var parameters))
            Place(parameters);
    }

    private float ClearOfFigure(LabelEffect effect, float x, float y, float height)
    {
        if (keepClearOf?.Invoke() is not [_, ..] seen)
            return y;
        var space = this.RectNode;
        const float Margin = 6;
        Rect Band(float at) =>
            Rect.FromMinMax(
                new Vector2(x - labelHalfWidth, at - height / 2 - Margin),
                new Vector2(x + labelHalfWidth, at + height / 2 + labelFloat + Margin)
            );
        var figures = seen.Select(rect =>
            {
                var (a, b) = (space.ScreenToLocal(rect.Min), space.ScreenToLocal(rect.Max));
                return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            })
            .ToList();
        // The other labels' lines: they float alike, so two labels part as long as their lines do.
        var lines = _playingLabelEffects
            .Where(playing => playing.IsAlive() && playing != effect)
            .Select(playing => playing!.RectNode.AnchoredPosition.Y)
            .ToList();
        float step = height + spacing;
        bool OnLine(float at, float line) => MathF.Abs(at - line) < step - 0.5f;
        bool Clear(float at) =>
            !figures.Exists(figure => Band(at).Overlaps(figure)) && !lines.Exists(line => OnLine(at, line));
        float Under(Rect figure) => figure.Y - Margin - labelFloat - height / 2;
        if (Clear(y))
            return y;
        // Where no line is clear, the one that crosses fewest figures among those tried, the first of them in order.
        var tried = new List<float> { y };
        // Above the first figure, or on the free line nearest under the labels already there.
        float above = figures[0].YMax + Margin + height / 2;
        for (int line = 0; line <= lines.Count && above - line * step - y <= highestRise; line++)
        {
            if (Clear(above - line * step))
                return above - line * step;
            tried.Add(above - line * step);
        }
        float? floorAt = floor?.Invoke() is { } lowest ? space.ScreenToLocal(new Vector2(x, lowest)).Y : null;
        bool OverFloor(float at) => floorAt is not { } bottom || at - height / 2 >= bottom;
        // Each step goes under a figure or line that the label still crosses, so it ends clear after one step for each.
        float below = Under(figures[0]);
        for (int turn = 0; turn < figures.Count + lines.Count && !Clear(below) && OverFloor(below); turn++)
        {
            tried.Add(below);
            float at = below;
            below = figures
                .Where(figure => Band(at).Overlaps(figure))
                .Select(Under)
                .Concat(lines.Where(line => OnLine(at, line)).Select(line => line - step))
                .Min();
        }
        if (OverFloor(below))
        {
            if (Clear(below))
                return below;
            tried.Add(below);
        }
        // Its own line, or the nearest free one over it. A line can hold back two steps in a row, so this ends free.
        float own = y;
        for (int turn = 0; turn <= 2 * lines.Count && lines.Exists(line => OnLine(own, line)); turn++)
            own += step;
        tried.Add(own);
        // The first figure, whom the label speaks of, counts for more than all the others: hidden, he read as gone.
        return tried
            .Where(at => !lines.Exists(line => OnLine(at, line)))
            .MinBy(at =>
                (Band(at).Overlaps(figures[0]) ? figures.Count : 0)
                + figures.Skip(1).Count(figure => Band(at).Overlaps(figure))
            );
    }

    private int TakeSlot(LabelEffect effect)
    {
        var slot = _playingLabelEffects.FindIndex(static playing => !playing.IsAlive());
        if (slot < 0)
        {
            slot = _playingLabelEffects.Count;
            _playingLabelEffects.Add(null);
        }
        _playingLabelEffects[slot] = effect;
        return slot;
    }

    private void OnEffectComplete(LabelEffect labelEffect)
    {
        labelEffect.onAnimationEnd = null;
        if (_playingLabelEffects.IndexOf(labelEffect) is >= 0 and var slot)
            _playingLabelEffects[slot] = null;
        _labelEffectPool.Recycle(labelEffect);
    }
}
