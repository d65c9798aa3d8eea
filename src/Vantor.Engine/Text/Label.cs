namespace Vantor.Engine;

/// <summary>Text in an interface rectangle. By default it is centred, wraps, shrinks to fit and lets pointers through.</summary>
public class Label : Graphic, IMeasurable
{
    private readonly TextBlock _block = new();

    [Stored]
    private readonly TextChars _text = new();

    public Label() => ReceivesPointer = false;

    /// <summary>May hold nesting color, size and b tags. Null reads back as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text.ToString();
        set
        {
            if (_text.Set(value ?? ""))
                Reflowed();
        }
    }
    public float FontSize
    {
        get;
        set => Reflow(ref field, SetterNumbers.ZeroOrMore(value, nameof(FontSize)));
    } = 20;
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.Center;
    public bool Wraps
    {
        get;
        set => Reflow(ref field, value);
    } = true;
    public bool ShrinksToFit
    {
        get;
        set => Reflow(ref field, value);
    } = true;
    public float MinFontSize
    {
        get;
        set => Change(ref field, SetterNumbers.ZeroOrMore(value, nameof(MinFontSize)));
    } = 8;

    /// <summary>Clear it for text that the player wrote.</summary>
    public bool ReadsTags
    {
        get;
        set => Reflow(ref field, value);
    } = true;

    /// <summary>The distance between baselines, as a share of the font size.</summary>
    public float LineHeight
    {
        get;
        set => Reflow(ref field, SetterNumbers.Number(value, nameof(LineHeight)));
    } = TextBlock.DefaultLineHeight;

    /// <summary>Extra room after each character, as a share of the font size.</summary>
    public float LetterSpacing
    {
        get;
        set => Reflow(ref field, SetterNumbers.Number(value, nameof(LetterSpacing)));
    }
    public TextWeight Weight { get; set; }
    public TextOutline? Outline { get; set; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => Arranged.FittedSize;
    public int LineCount => Arranged.LineCount;

    /// <summary>The box around the lines, in the node's space.</summary>
    public Rect TextBounds => Arranged.Bounds;

    /// <summary>The size of the text at its full font size, unwrapped.</summary>
    public Vector2 PreferredSize => Block.Measure(float.PositiveInfinity);

    private TextBlock Block
    {
        get
        {
            _block.Set(
                _text.Span,
                new TextFormat(FontSize, Alignment)
                {
                    Wraps = Wraps,
                    ReadsTags = ReadsTags,
                    SmallestSize = ShrinksToFit ? MinFontSize : null,
                    LineHeight = LineHeight,
                    LetterSpacing = LetterSpacing,
                }
            );
            return _block;
        }
    }

    private TextBlock Arranged
    {
        get
        {
            Block.Arrange(this.RectNode.Rect);
            return _block;
        }
    }

    public LayoutSize Measure(RectAxis axis)
    {
        if (axis == RectAxis.Vertical)
        {
            var height = Block.Measure(this.RectNode.Size.X).Y;
            return new LayoutSize(ShrinksToFit ? Math.Min(height, FontSize) : height, height);
        }
        var width = MathF.Ceiling(PreferredSize.X);
        return new LayoutSize(Wraps || ShrinksToFit ? 0 : width, width);
    }

    /// <summary>
    /// Fresh quads for the visible characters, each from the bottom left corner clockwise. Changes made to them are
    /// drawn until the text, its colour or its rectangle changes.
    /// </summary>
    public Span<Vertex> EditGlyphs()
    {
        Invalidate();
        return CurrentQuads;
    }

    /// <summary>The middle of a caret that stands before the given character, in the node's space.</summary>
    public Vector2 CaretPosition(int index)
    {
        var pens = Arranged.Pens;
        return pens[Math.Clamp(index, 0, pens.Count - 1)] + new Vector2(0, Typeface.CapHeight * _block.FittedSize / 2);
    }

    /// <summary>The caret position nearest to an x in the node's space, for a single line of text.</summary>
    public int CaretIndexAt(float x)
    {
        var pens = Arranged.Pens;
        var index = 0;
        while (index + 1 < pens.Count && x > (pens[index].X + pens[index + 1].X) / 2)
            index++;
        return index;
    }

    protected override void Build(Rect rect, List<Vertex> quads) => TextPainter.Build(Arranged, Color, quads);

    protected internal override void Draw(DrawList list) =>
        TextPainter.Draw(list, _block, CurrentQuads, Weight, Outline);

    protected override void OnActivate() => Layout.MarkDirty(this.RectNode);

    protected override void OnDeactivate() => Layout.MarkDirty(this.RectNode);

    /// <summary>
    /// Sets the text from characters that the caller may reuse, such as a stack buffer written with
    /// <c>TryWrite</c>: a timer that changes every second then allocates nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_text.Set(text))
            Reflowed();
    }

    private void Reflow<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            Reflowed();
    }

    private void Reflowed()
    {
        Invalidate();
        if (IsActiveAndEnabled)
            Layout.MarkDirty(this.RectNode);
    }
}
