using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Base of what is drawn in an interface node's rectangle, one to a node. Its quads are kept until something changes.</summary>
public abstract class Graphic : Component, ITintable
{
    private readonly List<Vertex> _quads = [];
    private Rect? _builtFor;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>For a grey, additive or outlined look.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointers land on it, and so on the handlers of its object and those above.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>How far beyond its rectangle a pointer still lands on it.</summary>
    public float HitMargin { get; set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = new Color(Color.R, Color.G, Color.B, value);
    }

    /// <summary>Four vertices a quad in the node's space, rebuilt first if they are out of date.</summary>
    protected internal Span<Vertex> CurrentQuads
    {
        get
        {
            var rect = this.RectNode.Rect;
            if (_builtFor != rect)
            {
                _quads.Clear();
                Build(rect, _quads);
                _builtFor = rect;
            }
            return CollectionsMarshal.AsSpan(_quads);
        }
    }

    protected virtual Texture? MainTexture => null;

    protected internal virtual void Draw(DrawList list) =>
        list.AddQuads(CurrentQuads, Paint.From(MainTexture, Material));

    protected internal virtual bool IsHit(Vector2 localPoint) =>
        new Padding(-HitMargin).Shrink(this.RectNode.Rect).Contains(localPoint);

    /// <summary>False only when the graphic lies well outside a view given in its own space.</summary>
    internal bool MayShowIn(Rect view)
    {
        const float Overhang = 40;
        return new Padding(-Overhang).Shrink(this.RectNode.Rect).Overlaps(view);
    }

    protected abstract void Build(Rect rect, List<Vertex> quads);

    protected void Invalidate() => _builtFor = null;

    /// <summary>Stores a setting and has the quads rebuilt when it differs.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Invalidate();
        return true;
    }

    protected static void AddQuad(List<Vertex> quads, Rect rect, Rect uv, Color32 color)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Quads.Write(corners, rect, uv, color);
        quads.AddRange(corners);
    }
}
