/*
 * Holds three axes and turns vectors between their frame and the world, by dot products one way
 * and a weighted sum the other; the two undo each other only while the axes are perpendicular unit
 * vectors.
 */
namespace Vantor;

/// <summary>An orthogonal frame. Its right is forward crossed with up, the mirror image of a transform's.</summary>
public struct Axis(Vector3 forward, Vector3 up)
{
    public Vector3 up = up;
    public Vector3 right = Vector3.Cross(forward, up);
    public Vector3 forward = forward;

    /// <summary>Faces a direction without rolling.</summary>
    public void Update(Vector3 forward)
    {
        this.forward = forward;
        var level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // A vertical direction leaves level at 0, and the divisions below would give NaN, so fixed
        // axes serve instead.
        if (level == 0)
        {
            (up, right) = (-Vector3.UnitZ, Vector3.UnitX);
            return;
        }
        // Perpendicular to forward, and of unit length when forward is, since level² + Y² is then
        // 1.
        up = new Vector3(-forward.X * forward.Y / level, level, -forward.Z * forward.Y / level);
        right = Vector3.Cross(forward, up);
    }

    public void Update(Vector3 forward, Vector3 right)
    {
        this.forward = forward;
        this.right = right;
        up = Vector3.Cross(right, forward);
    }

    public readonly Vector3 WorldToLocal(Vector3 world) =>
        new(Vector3.Dot(world, right), Vector3.Dot(world, up), Vector3.Dot(world, forward));

    public readonly Vector3 LocalToWorld(Vector3 local) => right * local.X + up * local.Y + forward * local.Z;

    public readonly Vector3 Convert(Vector2 offset) => right * offset.X + up * offset.Y;
}
