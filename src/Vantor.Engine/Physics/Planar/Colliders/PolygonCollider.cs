namespace Vantor.Engine;

/// <summary>A filled outline, which may be concave but must not cross itself.</summary>
public sealed class PolygonCollider : Collider2D
{
    /// <summary>Assign a new array to change the shape.</summary>
    public Vector2[] Points { get; set; } = [];

    private protected override int Dimensions => Points.GetHashCode();

    private protected override void Describe(ShapeBuilder shapes) => shapes.AddPolygon(Points);
}
