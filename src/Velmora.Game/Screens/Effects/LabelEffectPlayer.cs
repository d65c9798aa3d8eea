namespace Vantor.Velmora;

/// <summary>Shows pooled floating labels, stacking downwards those that show at the same time.</summary>
public sealed class LabelEffectPlayer : Component
{
    public LabelEffect labelEffectTemplate = null!;
    public Color defaultColor = Color.White;
    public float spacing;

    /// <summary>
    /// The screen rectangle of a figure that new labels keep clear of, or null for none. A label that would cross it
    /// rises above it by at most <see cref="highestRise"/>, and otherwise goes below it.
    /// </summary>
    public Func<Rect?>? keepClearOf;
    public float highestRise;

    /// <summary>How far from its middle a label may reach sideways, and how far it floats up while it shows.</summary>
    public float labelHalfWidth = 160;
    public float labelFloat;

    // Entry i is the label on line i, or null while that line is free.
    private readonly List<LabelEffect?> _playingLabelEffects = [];
    private Pool<LabelEffect> _labelEffectPool = null!;

    /// <summary>Shows a label on the highest free line; null while the player is inactive.</summary>
    public LabelEffect? PlayEffect(LabelEffectParameters parameters)
    {
        if (!IsActiveAndEnabled)
            return null;

        var effect = _labelEffectPool.New(Transform);
        var node = effect.RectNode;
        float y = -(node.SizeDelta.Y + spacing) * TakeSlot(effect);
        node.AnchoredPosition = node.AnchoredPosition with
        {
            Y = ClearOfFigure(node.AnchoredPosition.X, y, node.SizeDelta.Y),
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

    /// <summary>Fades out every label still playing, for a scene that they no longer belong to.</summary>
    public void HurryAll(float seconds = 0.15f)
    {
        foreach (var playing in _playingLabelEffects)
        {
            if (playing.IsAlive())
                playing.Hurry(seconds);
        }
    }

    public void PlayExampleEffect() => PlayEffect(new LabelEffectParameters("Example Label"));

    protected override void OnCreate() => _labelEffectPool = new Pool<LabelEffect>(labelEffectTemplate);

    private float ClearOfFigure(float x, float y, float height)
    {
        if (keepClearOf?.Invoke() is not { } seen)
            return y;
        var space = this.RectNode;
        var (a, b) = (space.ScreenToLocal(seen.Min), space.ScreenToLocal(seen.Max));
        var figure = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        const float Margin = 6;
        var band = Rect.FromMinMax(
            new Vector2(x - labelHalfWidth, y - height / 2 - Margin),
            new Vector2(x + labelHalfWidth, y + height / 2 + labelFloat + Margin)
        );
        if (!band.Overlaps(figure))
            return y;
        float above = figure.YMax + Margin + height / 2;
        return above - y <= highestRise ? above : figure.Y - Margin - labelFloat - height / 2;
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
