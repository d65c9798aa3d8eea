namespace Vantor.Engine;

/// <summary>Directions and everyday operations for the y-up plane.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0f, -1f);
        public static Vector2 Left => new(-1f, 0f);
        public static Vector2 Right => Vector2.UnitX;

        /// <summary>Whether both components are finite numbers: neither NaN nor an infinity.</summary>
        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        /// <summary>The unit vector, or zero when the vector is too short to have a direction.</summary>
        public Vector2 Normalized =>
            vector.Length() is > Vector3Extensions.ShortestDirection and var length ? vector / length : Vector2.Zero;

        public Vector3 ToVector3(float z = 0f) => new(vector, z);

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>The vector turned counter-clockwise.</summary>
        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * MathX.Deg2Rad));

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <c>Vector2.Lerp</c> does not clamp.</summary>
        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) =>
            Vector2.Lerp(from, to, MathX.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            Vector2.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>
        /// Twice the signed area of the triangle <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>:
        /// positive when <paramref name="c"/> lies left of the way from <paramref name="a"/> to <paramref name="b"/>,
        /// zero when the three are in line.
        /// </summary>
        public static float Orientation(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

        /// <summary>
        /// Twice the signed area of the closed loop through <paramref name="loop"/>, as the fan of triangles from its
        /// first corner: positive when the loop runs counter-clockwise.
        /// </summary>
        public static float TwiceSignedArea(ReadOnlySpan<Vector2> loop)
        {
            // Measured from the first corner rather than the origin: a sliver of a navigation mesh's partition 20 m
            // out, 4 micrometres across, came out of the rounding of the shoelace products about the origin with none.
            if (loop.Length < 3)
                return 0;
            float twice = 0;
            Vector2 first = loop[0];
            for (int i = 1; i < loop.Length - 1; i++)
                twice += Vector2.Cross(loop[i] - first, loop[i + 1] - first);
            return twice;
        }

        /// <summary>The counter-clockwise turn between two directions, in degrees.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to)) * MathX.Rad2Deg;
    }
}
