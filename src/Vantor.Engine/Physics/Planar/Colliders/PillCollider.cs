/*
 * Builds the pill from two circles and a rectangle between their centres, along the longer axis.
 */
namespace Vantor.Engine;

/// <summary>A rectangle whose two short sides are rounded off.</summary>
public sealed class PillCollider : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "size"))
                field = value;
        }
    } = new(0.5f, 1);

    private protected override int Dimensions => Size.GetHashCode();

    private protected override void Describe(ShapeBuilder shapes)
    {
        float radius = Math.Min(Size.X, Size.Y) / 2;
        // The default 0.5 by 1 gives radius 0.25, centres at y = ±0.25 and a 0.5 by 0.5 rectangle.
        Vector2 end = Size / 2 - new Vector2(radius);
        shapes.AddCircle(end, radius);
        shapes.AddCircle(-end, radius);
        shapes.AddRect(Size.X > Size.Y ? Size with { X = 2 * end.X } : Size with { Y = 2 * end.Y });
    }
}
