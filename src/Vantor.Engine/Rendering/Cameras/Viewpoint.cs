namespace Vantor.Engine;

/// <summary>Where a picture is taken from. View space is left-handed: x right, y up, z into the picture.</summary>
public readonly record struct Viewpoint(Matrix4x4 View, Matrix4x4 Projection)
{
    private const float PixelDepth = 5000;

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The world direction of the picture's x axis, for things that face the camera.</summary>
    public Vector3 Right => new(View.M11, View.M21, View.M31);
    public Vector3 Up => new(View.M12, View.M22, View.M32);
    public Vector3 Forward => new(View.M13, View.M23, View.M33);

    /// <summary>World units are pixels, from the bottom left corner.</summary>
    public static Viewpoint Pixels(float width, float height) =>
        new(
            Matrix4x4.CreateTranslation(-width / 2, -height / 2, 0),
            Orthographic(height / 2, width / height, -PixelDepth, PixelDepth)
        );

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateOrthographicLeftHanded(2 * halfHeight * aspect, 2 * halfHeight, near, far);

    /// <summary>How far in front of the eye a world point is.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point, Forward) + View.M43;
}
