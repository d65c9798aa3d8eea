namespace Vantor.Engine;

/// <summary>Whether numbers that the physics is handed are real places, directions and poses.</summary>
internal static class Finite
{
    public static bool Is(Vector3 v) => v.AllFinite;

    public static bool Is(Quaternion q) => Is(new Vector3(q.X, q.Y, q.Z)) && float.IsFinite(q.W);

    public static bool Is(in Matrix4x4 m) =>
        Is(new Vector3(m.M11, m.M12, m.M13))
        && Is(new Vector3(m.M21, m.M22, m.M23))
        && Is(new Vector3(m.M31, m.M32, m.M33))
        && Is(m.Translation);
}
