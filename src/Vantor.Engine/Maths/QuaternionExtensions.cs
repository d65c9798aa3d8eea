/*
 * Builds, reads and compares quaternions with angles in degrees, converting to radians only at the
 * library calls. EulerAngles undoes Euler by turning the basis axes and measuring where they land.
 * LookRotation builds a matrix from three axes and falls back to FromTo when they cannot be
 * formed; FromTo in turn finds an axis and leaves the rest to AngleAxis.
 */
namespace Vantor.Engine;

/// <summary>Rotations in degrees. Euler angles apply z first, then x, then y.</summary>
public static class QuaternionExtensions
{
    private const float GimbalLockSine = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>The rotation's angles, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // Pitch comes out within -90..90 before wrapping, so Euler(100, 0, 0) reads back
                // as the equal turn (80, 180, 180).
                var (right, up, forward) = (
                    rotation * Vector3.Right,
                    rotation * Vector3.Up,
                    rotation * Vector3.Forward
                );
                var pitch = MathF.Atan2(-forward.Y, forward.XZ.Length());
                // Within about 0.08 degrees of straight up or down, y and z turn about the same
                // line and cannot be told apart. The whole turn then goes to y, and z is 0.
                return MathF.Abs(forward.Y) < GimbalLockSine
                    ? new(
                        ToDegrees(pitch),
                        ToDegrees(MathF.Atan2(forward.X, forward.Z)),
                        ToDegrees(MathF.Atan2(right.Y, up.Y))
                    )
                    : new(ToDegrees(pitch), ToDegrees(MathF.Atan2(-right.Z, right.X)), 0f);
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * MathX.Deg2Rad, x * MathX.Deg2Rad, z * MathX.Deg2Rad);

        public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * MathX.Deg2Rad);

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

        /// <summary>The rotation that faces <paramref name="forward"/>; the identity when that is zero.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            // No sideways axis exists when forward is zero or parallel to up.
            if (x == Vector3.Zero)
                return FromTo(Vector3.Forward, z);

            // Recomputed to be perpendicular to both other axes, so up is only a hint and need not
            // be at right angles to forward.
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            // Parallel or opposite directions have no cross product; any perpendicular axis serves
            // for the half turn. Right is avoided when from lies close to it, as that product
            // would be short too.
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return AngleAxis(Vector3.Angle(from, to), axis);
        }

        // Expects unit quaternions. A quaternion and its negative are the same turn, hence the
        // absolute value; the cap keeps rounding above 1 from making Acos return NaN.
        public static float Angle(Quaternion from, Quaternion to) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f)) * MathX.Rad2Deg;

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Angle(from, to);
            // Turns 90 degrees apart with a limit of 30 give a Slerp of one third.
            return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }
    }

    private static float ToDegrees(float radians)
    {
        // Rounding noise just below zero would otherwise read as 359.99997.
        const float Noise = 1e-4f;
        var degrees = radians * MathX.Rad2Deg;
        // A quarter turn backwards, -90, becomes 270, while -0.00005 becomes 0.
        return degrees < -Noise ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
