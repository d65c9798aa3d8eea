namespace Vantor.Engine;

/// <summary>Space kept free inside each edge of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The left or the top padding.</summary>
    public float Leading(RectAxis axis) => axis == RectAxis.Horizontal ? Left : Top;

    /// <summary>The right or the bottom padding.</summary>
    public float Trailing(RectAxis axis) => axis == RectAxis.Horizontal ? Right : Bottom;

    public float Total(RectAxis axis) => Leading(axis) + Trailing(axis);

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
