namespace Vantor.Art;

/// <summary>A shape as one model uses it: coloured, finished and placed.</summary>
internal readonly record struct Surface(Shape Shape, Color Color, Material Material, Matrix4x4 Placement)
{
    public Surface Moved(Matrix4x4 by) => this with { Placement = Placement * by };

    /// <summary>How much the placement stretches the shape at most.</summary>
    public float Stretch =>
        MathF.Sqrt(
            MathF.Max(
                Placement.X.AsVector3().LengthSquared(),
                MathF.Max(Placement.Y.AsVector3().LengthSquared(), Placement.Z.AsVector3().LengthSquared())
            )
        );
}
