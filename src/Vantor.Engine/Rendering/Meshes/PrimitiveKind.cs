namespace Vantor.Engine;

public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,

    /// <summary>A square in the xz plane facing up, cut into a grid so that lights, which go by vertex, fall on it evenly.</summary>
    Plane,

    /// <summary>A square in the xy plane, facing -z, towards a camera that looks along +z.</summary>
    Quad,
}
