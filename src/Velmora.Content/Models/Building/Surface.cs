namespace Vantor.Velmora.Content;

/// <summary>A shape as one model uses it: coloured, finished and placed.</summary>
internal readonly record struct Surface(Shape Shape, Color Color, Material Material, Matrix4x4 Placement)
{
    public Surface Moved(Matrix4x4 by) => this with { Placement = Placement * by };
}
