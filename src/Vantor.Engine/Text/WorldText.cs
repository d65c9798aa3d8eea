using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Text that stands in the world, in its object's xy plane or facing the camera.</summary>
public sealed class WorldText : Renderer, ITintable
{
    // Text is laid out at an interface size, where size tags and tolerances make sense, and then scaled.
    private const float LayoutSize = 20;

    private readonly TextBlock _block = new();
    private readonly List<Vertex> _quads = [];

    [Stored]
    private readonly TextChars _text = new();
    private (Color Color, Alignment Alignment, float Width)? _built;
    private bool _textChanged;

    public string Text
    {
        get => _text.ToString();
        set => _textChanged |= _text.Set(value ?? "");
    }

    /// <summary>The font size in world units.</summary>
    public float FontSize
    {
        get;
        set => field = SetterNumbers.ZeroOrMore(value, nameof(FontSize));
    } = 0.5f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text lies at the object's position.</summary>
    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>The width in world units at which lines wrap; 0 for none.</summary>
    public float MaxWidth
    {
        get;
        set => field = SetterNumbers.ZeroOrMore(value, nameof(MaxWidth));
    }
    public TextWeight Weight { get; set; }
    public TextOutline? Outline { get; set; }
    public bool FaceCamera { get; set; }

    /// <summary>
    /// The least font size on screen, in interface units: farther away than that size allows, the text is drawn
    /// larger so that it still reads. 0 for none.
    /// </summary>
    public float MinScreenSize
    {
        get;
        set => field = SetterNumbers.ZeroOrMore(value, nameof(MinScreenSize));
    }

    public override Bounds Bounds
    {
        get
        {
            Arrange();
            var reach =
                Vector2.Max(Vector2.Abs(_block.Bounds.Min), Vector2.Abs(_block.Bounds.Max)).Length() * UnitScale;
            return new Bounds(Vector3.Zero, new Vector3(2 * reach)).Transformed(Transform.LocalToWorld);
        }
    }

    private float UnitScale => FontSize / LayoutSize;

    /// <summary>Sets the text from characters that the caller may reuse, without a new string.</summary>
    public void SetText(ReadOnlySpan<char> text) => _textChanged |= _text.Set(text);

    public override void Draw(DrawList list)
    {
        if (_textChanged || _built != (Color, Alignment, MaxWidth / UnitScale))
        {
            (_built, _textChanged) = ((Color, Alignment, MaxWidth / UnitScale), false);
            Arrange();
            _quads.Clear();
            TextPainter.Build(_block, Color, _quads);
        }
        var placement = FaceCamera ? Facing(list.View) : Transform.LocalToWorld;
        list.Transform = Matrix4x4.CreateScale(UnitScale * Enlargement(list, placement)) * placement;
        TextPainter.Draw(list, _block, CollectionsMarshal.AsSpan(_quads), Weight, Outline);
    }

    private float Enlargement(DrawList list, in Matrix4x4 placement)
    {
        if (MinScreenSize <= 0 || FontSize <= 0)
            return 1;
        list.Transform = placement;
        var pixels = FontSize * list.PixelsPerUnit(new Bounds(Vector3.Zero, Vector3.Zero));
        var least = MinScreenSize * DrawList.ScreenScale;
        return pixels > 0 && pixels < least ? least / pixels : 1;
    }

    private void Arrange()
    {
        var width = MaxWidth / UnitScale;
        _block.Set(_text.Span, new TextFormat(LayoutSize, Alignment) { Wraps = true });
        _block.Arrange(new Rect(-width * Alignment.Point.X, 0, width, 0));
    }
}
