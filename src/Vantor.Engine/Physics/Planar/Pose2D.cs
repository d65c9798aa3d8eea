/*
 * Holds where something lies on a plane as a position and a turn, without scale, and compares or
 * blends two such poses.
 */
namespace Vantor.Engine;

/// <summary>A position on a board, and an anticlockwise angle in radians.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    private const float Tolerance = 1e-4f;

    public bool IsFinite => float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Angle);

    public Matrix3x2 Inverse => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);

    /// <summary>
    /// The angle is that of the matrix's x axis, so a positive scale cancels out.
    /// </summary>
    public static Pose2D Of(in Matrix3x2 matrix) => new(matrix.Translation, MathF.Atan2(matrix.M12, matrix.M11));

    public static Pose2D Lerp(Pose2D from, Pose2D to, float share) =>
        new(Vector2.Lerp(from.Position, to.Position, share), float.Lerp(from.Angle, to.Angle, share));

    /// <summary>The shortest turn to another angle.</summary>
    public float TurnTo(float angle) => MathF.IEEERemainder(angle - Angle, MathF.Tau);

    /// <summary>
    /// Going through TurnTo makes angles a whole turn apart count as equal.
    /// </summary>
    public bool IsNear(Pose2D other) =>
        Vector2.Distance(Position, other.Position) < Tolerance && MathF.Abs(TurnTo(other.Angle)) < Tolerance;
}
