namespace Vantor.MobSystem;

/// <summary>
/// A flat shape on the ground: a rectangle of width x and depth y, or a circle whose x is its radius when points are
/// tested and its diameter when they are picked.
/// </summary>
[Serializable]
public struct Shape
{
    public ShapeType2D shape;

    /// <summary>Width and depth, or the radius in x; of a size below none the area holds no point.</summary>
    [ValueRange(0, 1e6)]
    public Vector2 size;

    public float Radius
    {
        readonly get => size.X;
        set => size.X = value;
    }

    public readonly Vector2 CalculatedSize => shape == ShapeType2D.Rectangle ? size : new Vector2(size.X, size.X);

    public readonly Vector2 BoundsSize => CalculatedSize;

    public readonly bool Contains(Vector2 p) =>
        shape == ShapeType2D.Rectangle
            ? Math.Abs(p.X) <= size.X / 2 && Math.Abs(p.Y) <= size.Y / 2
            : (p.X * p.X) + (p.Y * p.Y) < size.X * size.X;

    public readonly Vector2 PickRandomPoint() =>
        shape == ShapeType2D.Rectangle
            ? new Vector2(Rng.Range(-size.X / 2, size.X / 2), Rng.Range(-size.Y / 2, size.Y / 2))
            : Rng.InsideUnitCircle * (size.X / 2);
}
