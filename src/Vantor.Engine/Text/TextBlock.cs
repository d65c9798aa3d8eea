namespace Vantor.Engine;

/// <summary>Breaks text into lines and places its characters in a rectangle. It needs advances only, never glyph pictures.</summary>
internal sealed class TextBlock
{
    public const float DefaultLineHeight = 1.2f;

    // Thickened glyphs need a little more room than the typeface gives them.
    private const float BaseSpacing = 0.014f;
    private const float BoldSpacing = 0.03f;
    private const float Tolerance = 0.01f;
    private const int SearchSteps = 7;

    private readonly RichText _richText = new();
    private readonly List<float> _advances = [];
    private readonly List<Line> _lines = [];
    private readonly TextChars _text = new();
    private bool _isSet;
    private TextFormat _format;
    private Rect? _arrangedIn;
    private bool _splitsAWord;

    public List<StyledCharacter> Characters => _richText.Characters;

    /// <summary>Each character's pen position on its baseline, and one more for the end of the text.</summary>
    public List<Vector2> Pens { get; } = [];

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize { get; private set; }
    public Rect Bounds { get; private set; }
    public int LineCount { get; private set; }

    public void Set(ReadOnlySpan<char> text, in TextFormat format)
    {
        if (!_text.Set(text) && format == _format && _isSet)
            return;
        (_format, _arrangedIn, _isSet) = (format, null, true);
        _richText.Read(text, format.FontSize, format.ReadsTags);
        _advances.Clear();
        foreach (var character in Characters)
        {
            var spacing = BaseSpacing + format.LetterSpacing + (character.Bold ? BoldSpacing : 0);
            var advance = Typeface.Advance(character.IsVisible ? character.CodePoint : ' ') + spacing;
            _advances.Add(character.IsLineBreak ? 0 : advance * character.Scale);
        }
    }

    /// <summary>The size of the text at its full font size, wrapped (if it wraps) at the given width.</summary>
    public Vector2 Measure(float width) => Characters.Count == 0 ? Vector2.Zero : BreakLines(_format.FontSize, width);

    public void Arrange(Rect rect)
    {
        if (_arrangedIn == rect)
            return;
        _arrangedIn = rect;
        FittedSize = LargestSizeFitting(rect.Size);
        var alignment = _format.Alignment.Point;
        var size = BreakLines(FittedSize, alignment.X == 0.5f ? BalancedWidth(rect.Width) : rect.Width);
        Bounds = new Rect(rect.Min + ((rect.Size - size) * alignment), size);
        LineCount = _lines.Count;

        Pens.Clear();
        var (top, pen) = (Bounds.Max.Y, Vector2.Zero);
        foreach (var line in _lines)
        {
            var em = line.Scale * FittedSize;
            // Capitals and digits are centred in the line: that is what looks centred on a button.
            pen = new Vector2(
                rect.X + ((rect.Width - (line.Width * FittedSize)) * alignment.X),
                top - ((_format.LineHeight + Typeface.CapHeight) * em / 2)
            );
            for (var i = line.Start; i < line.End; i++)
            {
                Pens.Add(pen);
                pen.X += _advances[i] * FittedSize;
            }
            top -= _format.LineHeight * em;
        }
        Pens.Add(pen);
    }

    /// <summary>The least width that needs no more lines, so that centred text does not end on a lone word.</summary>
    private float BalancedWidth(float width)
    {
        var height = BreakLines(FittedSize, width).Y;
        if (_lines.Count < 2)
            return width;
        var (enough, tooNarrow) = (width, 0f);
        for (var step = 0; step < SearchSteps; step++)
        {
            var trial = (enough + tooNarrow) / 2;
            var fits = BreakLines(FittedSize, trial).Y <= height + Tolerance && !_splitsAWord;
            (enough, tooNarrow) = fits ? (trial, tooNarrow) : (enough, trial);
        }
        return enough;
    }

    private float LargestSizeFitting(Vector2 room)
    {
        if (_format.SmallestSize is not { } smallest || smallest >= _format.FontSize || Fits(_format.FontSize, room))
            return _format.FontSize;
        var (fitting, tooLarge) = (smallest, _format.FontSize);
        for (var step = 0; step < SearchSteps; step++)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(size, room) ? (size, tooLarge) : (fitting, size);
        }
        return fitting;
    }

    /// <summary>A side of no length sets no limit, and the empty room above and below the lines may overhang.</summary>
    private bool Fits(float fontSize, Vector2 room)
    {
        var size = BreakLines(fontSize, room.X);
        var leading = (_format.LineHeight - 1) * fontSize;
        return !_splitsAWord
            && (room.X <= 0 || size.X <= room.X + Tolerance)
            && (room.Y <= 0 || size.Y - leading <= room.Y + Tolerance);
    }

    private Vector2 BreakLines(float fontSize, float width)
    {
        var limit = _format.Wraps && width > 0 ? (width + Tolerance) / fontSize : float.PositiveInfinity;
        _lines.Clear();
        _splitsAWord = false;
        var size = Vector2.Zero;
        var start = 0;
        do
        {
            var line = MeasureLine(start, FindLineEnd(start, limit));
            _lines.Add(line);
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + (line.Scale * _format.LineHeight));
            start = line.End;
        } while (start < Characters.Count);
        return size * fontSize;
    }

    private int FindLineEnd(int start, float limit)
    {
        var (width, lastBreak) = (0f, -1);
        for (var i = start; i < Characters.Count; i++)
        {
            if (Characters[i].IsLineBreak)
                return i + 1;
            width += _advances[i];
            if (Characters[i].IsSpace)
            {
                lastBreak = i + 1;
            }
            else if (width > limit && i > start)
            {
                _splitsAWord |= lastBreak < 0;
                return lastBreak < 0 ? i : lastBreak;
            }
        }
        return Characters.Count;
    }

    private Line MeasureLine(int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += _advances[i];
            scale = Math.Max(scale, Characters[i].Scale);
            if (!Characters[i].IsSpace && !Characters[i].IsLineBreak)
                width = pen;
        }
        return new Line(start, end, width, end > start ? scale : 1);
    }

    /// <summary>A run of characters; its width, in ems, leaves out trailing spaces.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Scale);
}
