/*
 * Passes one circle at the collider's own origin to the shape builder; a new radius changes the
 * hash that the base class compares before rebuilding.
 */
namespace Vantor.Engine;

/// <summary>A disc, scaled by its object's larger axis.</summary>
public sealed class CircleCollider : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "radius"))
                field = value;
        }
    } = 0.5f;

    private protected override int Dimensions => Radius.GetHashCode();

    private protected override void Describe(ShapeBuilder shapes) => shapes.AddCircle(Vector2.Zero, Radius);
}
