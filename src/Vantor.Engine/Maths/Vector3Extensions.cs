namespace Vantor.Engine;

/// <summary>Directions and everyday operations for the left-handed, y-up, z-forward world.</summary>
public static class Vector3Extensions
{
    internal const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>Whether every component is a finite number: neither NaN nor an infinity.</summary>
        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>The unit vector, or zero when the vector is too short to have a direction.</summary>
        public Vector3 Normalized =>
            vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOnPlane(Vector3 normal) =>
            vector - normal.Normalized * Vector3.Dot(vector, normal.Normalized);

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <c>Vector3.Lerp</c> does not clamp.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, MathX.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>The angle between two directions in degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * MathX.Rad2Deg;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Angle(from, to) * MathX.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <inheritdoc cref="MathX.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float seconds
        ) =>
            new(
                MathX.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, seconds),
                MathX.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, seconds),
                MathX.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, seconds)
            );
    }
}
