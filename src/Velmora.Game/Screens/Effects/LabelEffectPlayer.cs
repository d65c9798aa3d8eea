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

    // How long a label shows at the least while others wait for its line, long enough to read a reward, and how fast
    // it then fades.
    private const float ShortestShow = 0.9f;
    private const float HurrySeconds = 0.2f;

    // Entry i is the label on line i, or null while that line is free.
    private readonly List<LabelEffect?> _playingLabelEffects = [];
    private readonly Queue<LabelEffectParameters> _waiting = [];
    private Func<bool>? _settling;
    private float _waited;
    private bool _lineFreed;
    private Pool<LabelEffect> _labelEffectPool = null!;

    /// <summary>
    /// Shows a label on the highest free line; null while the player is inactive, while a hold lasts, and while every
    /// line clear of the figures is taken, when the label shows as soon as it may.
    /// </summary>
    public LabelEffect? PlayEffect(LabelEffectParameters parameters)
    {
        if (!IsActiveAndEnabled)
            return null;
        if (_waiting.Count > 0 || _settling?.Invoke() == true || TryPlace(parameters) is not { } effect)
        {
            _waiting.Enqueue(parameters);
            return null;
        }
        return effect;
    }

    private LabelEffect? TryPlace(LabelEffectParameters parameters)
    {
        var slot = _playingLabelEffects.FindIndex(static playing => !playing.IsAlive());
        slot = slot < 0 ? _playingLabelEffects.Count : slot;
        var template = labelEffectTemplate.RectNode;
        var own = new Vector2(template.AnchoredPosition.X, -(template.SizeDelta.Y + spacing) * slot);
        // Measured with its own words: a short one fits beside a boss where the longest would not.
        var effect = _labelEffectPool.New(Transform);
        Fill(effect, parameters);
        float half = HalfWidth(effect);
        if (PlaceFor(own, template.SizeDelta.Y, half) is not { } place)
        {
            _labelEffectPool.Recycle(effect);
            return null;
        }
        onPlay?.Invoke();
        effect.RectNode.AnchoredPosition = place;
        OverlayRoom.Of(this)?.Takes(effect, ScreenBand(place, template.SizeDelta.Y, half));
        TakeSlot(effect, slot);
        return PlayEffect(parameters, effect);
    }

    private static void Fill(LabelEffect effect, LabelEffectParameters parameters)
    {
        effect.SetIcon(parameters.icon);
        effect.SetText(parameters.text);
    }

    // Half of what the label's pill spans across, its words laid out, and no more than a label may reach.
    private float HalfWidth(LabelEffect effect)
    {
        if (effect.label.FindInParents<UIGroup>()?.RectNode is not { } pill)
            return labelHalfWidth;
        Layout.RebuildNow(pill);
        return MathF.Min(labelHalfWidth, pill.Size.X / 2 + Margin);
    }

    /// <summary>Fills and plays a label that is already in place.</summary>
    public LabelEffect PlayEffect(LabelEffectParameters parameters, LabelEffect effect)
    {
        Fill(effect, parameters);
        effect.SetColor(parameters.color == default ? defaultColor : parameters.color);
        effect.onAnimationEnd = OnEffectComplete;
        effect.Play();
        return effect;
    }

    /// <summary>
    /// Holds the labels that come while <paramref name="settling"/> is true, for a view on its way to another (a
    /// camera between two shots), where the figures are not yet where the player will see them, or for a picture
    /// that shows what the label names first; the hold ends the first time it is false, and after a camera's blend
    /// at the most. A hold already running goes on beside it.
    /// </summary>
    public void HoldWhile(Func<bool> settling)
    {
        var earlier = _settling;
        (_settling, _waited) = (earlier is null ? settling : () => earlier() || settling(), 0);
    }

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
        if (_settling is not null)
        {
            _waited += Clock.Delta;
            if (_settling() && _waited < LongestWait)
                return;
            (_settling, _lineFreed) = (null, true);
        }
        if (_waiting.Count == 0)
            return;
        // Tried again only as a line frees: what fills the lines in between is the same.
        if (_lineFreed)
        {
            _lineFreed = false;
            while (_waiting.TryPeek(out var next) && TryPlace(next) is not null)
                _waiting.Dequeue();
        }
        // Those that wait for a line make the ones read already go sooner: four rewards at once took eight seconds.
        foreach (var playing in _playingLabelEffects)
        {
            if (_waiting.Count > 0 && playing.IsAlive() && !playing.IsHurried && playing.ShownFor >= ShortestShow)
                playing.Hurry(HurrySeconds);
        }
    }

    // Where a label goes: its own line where that is clear, else the clear line nearest over the first figure, no
    // higher than it may rise, else the clear one nearest under it, no lower than the floor; down the middle first,
    // then down either side of the window, where a wide one leaves the sea beside the board. Null where every place
    // clear of the figures is taken by a label still showing: it waits for one of them. Where no place is clear of
    // the figures, the line that crosses fewest of them, the first figure counting for more than all the others.
    private Vector2? PlaceFor(Vector2 own, float height, float half)
    {
        // And what the screen keeps in sight besides, its side controls, and what its other notices take: the hint
        // after a quiet stop, say.
        List<Rect> seen = [.. keepClearOf?.Invoke() ?? []];
        if (OverlayRoom.Of(this) is { } room)
        {
            if (seen.Count > 0)
            {
                seen.AddRange(room.KeepClear);
                // Its landmarks too: a reward over the houses in the board's middle read as the houses'.
                seen.AddRange(room.RatherClear);
            }
            room.TakenBesides(Transform, seen);
        }
        if (seen.Count == 0)
            return own;
        var space = this.RectNode;
        // Lines are tried this far apart, in the player's units: a square's height holds a dozen of them.
        const float Step = 4;
        Rect Band(Vector2 at) => BandAt(at, height, half);
        var figures = seen.Select(rect => space.ScreenToLocal(rect)).ToList();
        // The other labels' lines: they float alike, so two labels part as long as their lines do.
        float step = height + spacing;
        Rect Line(Vector2 at, float across) =>
            Rect.FromMinMax(
                new Vector2(at.X - across, at.Y - step / 2 + 0.25f),
                new Vector2(at.X + across, at.Y + step / 2 - 0.25f)
            );
        var showing = _playingLabelEffects.Where(playing => playing.IsAlive()).Select(playing => playing!).ToList();
        var others = showing.Select(playing => Line(playing.RectNode.AnchoredPosition, HalfWidth(playing))).ToList();
        bool OffFigures(Vector2 at) => !figures.Exists(figure => Band(at).Overlaps(figure));
        bool Taken(Vector2 at) => others.Exists(other => Line(at, half).Overlaps(other));
        if (showing.Count == 0 && OffFigures(own))
            return own;
        var (min, max) = (space.ScreenToLocal(Vector2.Zero), space.ScreenToLocal(new Vector2(Screen.Width, 0)));
        float aside = MathF.Max(0, (max.X - min.X) / 2 - half - Margin);
        float? floorAt = floor?.Invoke() is { } lowest ? space.ScreenToLocal(new Vector2(own.X, lowest)).Y : null;
        float bottom = floorAt ?? min.Y;
        // Under or over a label showing, or else in turn: those that come together read as one column, not strewn
        // about the board's corners.
        var column = new List<Vector2>();
        foreach (var playing in showing)
        {
            var at = playing.RectNode.AnchoredPosition;
            float x =
                at.X < own.X - 1 ? own.X - aside
                : at.X > own.X + 1 ? own.X + aside
                : own.X;
            if (at.Y - step - height / 2 >= bottom)
                column.Add(new Vector2(x, at.Y - step));
            if (at.Y + step <= highestRise)
                column.Add(new Vector2(x, at.Y + step));
        }
        foreach (var at in column)
        {
            if (OffFigures(at) && !Taken(at))
                return at;
        }
        var tried = new List<Vector2> { own };
        foreach (var x in (float[])[own.X, own.X - aside, own.X + aside])
        {
            // The highest and the lowest too, where a gap between the counters and a tall boss is about a step.
            for (float at = figures[0].YMax + Margin + height / 2; at <= highestRise; at += Step)
                tried.Add(new Vector2(x, at));
            tried.Add(new Vector2(x, highestRise));
            for (float at = figures[0].Y - Margin - labelFloat - height / 2; at - height / 2 >= bottom; at -= Step)
                tried.Add(new Vector2(x, at));
            tried.Add(new Vector2(x, bottom + height / 2));
        }
        foreach (var at in tried)
        {
            if (showing.Count == 0 && OffFigures(at))
                return at;
        }
        if (tried.Exists(OffFigures))
            return null;
        // Its own line, or the nearest free one over it. A place can hold back two steps in a row, so this ends free.
        var free = own;
        for (int turn = 0; turn <= 2 * others.Count && Taken(free); turn++)
            free.Y += step;
        tried.Add(free);
        // The first figure, whom the label speaks of, counts for more than all the others: hidden, he read as gone.
        return tried
            .Where(at => !Taken(at))
            .MinBy(at =>
                (Band(at).Overlaps(figures[0]) ? figures.Count : 0)
                + figures.Skip(1).Count(figure => Band(at).Overlaps(figure))
            );
    }

    private const float Margin = 6;

    // What a label at a place takes, in the player's units, from its rest to the top of its float.
    private Rect BandAt(Vector2 at, float height, float half) =>
        Rect.FromMinMax(
            new Vector2(at.X - half, at.Y - height / 2 - Margin),
            new Vector2(at.X + half, at.Y + height / 2 + labelFloat + Margin)
        );

    private Rect ScreenBand(Vector2 at, float height, float half) =>
        this.RectNode.LocalToScreen(BandAt(at, height, half));

    private void TakeSlot(LabelEffect effect, int slot)
    {
        if (slot == _playingLabelEffects.Count)
            _playingLabelEffects.Add(null);
        _playingLabelEffects[slot] = effect;
    }

    private void OnEffectComplete(LabelEffect labelEffect)
    {
        labelEffect.onAnimationEnd = null;
        if (_playingLabelEffects.IndexOf(labelEffect) is >= 0 and var slot)
            _playingLabelEffects[slot] = null;
        _lineFreed = true;
        OverlayRoom.Of(this)?.Frees(labelEffect);
        _labelEffectPool.Recycle(labelEffect);
    }
}
