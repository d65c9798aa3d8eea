namespace Vantor.Engine;

/// <summary>A thin wall through a row of points, for scenery.</summary>
public sealed class LineCollider : Collider2D
{
    /// <summary>Assign a new array to change the shape.</summary>
    public Vector2[] Points { get; set; } = [];

    private protected override int Dimensions => Points.GetHashCode();

    private protected override void Describe(ShapeBuilder shapes) => shapes.AddLine(Points);
}
