/*
 * Passes its size to the shape builder as a four-cornered polygon around the origin; a new size
 * changes the hash that prompts rebuilding.
 */
namespace Vantor.Engine;

/// <summary>A rectangle, centred on its offset.</summary>
public sealed class RectCollider : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "size"))
                field = value;
        }
    } = Vector2.One;

    private protected override int Dimensions => Size.GetHashCode();

    private protected override void Describe(ShapeBuilder shapes) => shapes.AddRect(Size);
}
