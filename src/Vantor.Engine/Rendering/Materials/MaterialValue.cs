namespace Vantor.Engine;

/// <summary>One named value of a material or property block: a number, a colour, a vector or a texture.</summary>
public readonly record struct MaterialValue(MaterialValueKind Kind, Vector4 Vector, Texture? Texture = null)
{
    public float Float => Vector.X;
    public Color Color => new(Vector.X, Vector.Y, Vector.Z, Vector.W);

    public static MaterialValue Of(float value) => new(MaterialValueKind.Float, new Vector4(value, 0, 0, 0));

    public static MaterialValue Of(Color value) =>
        new(MaterialValueKind.Color, new Vector4(value.R, value.G, value.B, value.A));

    public static MaterialValue Of(Vector4 value) => new(MaterialValueKind.Vector, value);

    public static MaterialValue Of(Texture? value) => new(MaterialValueKind.Texture, default, value);
}
