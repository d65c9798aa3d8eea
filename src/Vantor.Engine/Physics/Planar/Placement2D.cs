namespace Vantor.Engine;

/// <summary>Where a transform lies: on which board, within which body, and how its units map to the board's.</summary>
internal readonly record struct Placement2D(PhysicsBoard? Board, Body2D? Body, Matrix3x2 ToBoard)
{
    public Pose2D Pose => Pose2D.Of(ToBoard);
    public Simulation2D Simulation => World2D.Current.SimulationOf(Board);

    /// <summary>Multiplies local poses upward rather than inverting the board's, whose scale may be 0.</summary>
    public static Placement2D Of(Transform? node)
    {
        Matrix4x4 matrix = Matrix4x4.Identity;
        PhysicsBoard? board = null;
        Body2D? body = null;
        for (; node is not null && (board = node.Get<PhysicsBoard>()) is null; node = node.Parent)
        {
            if (body is null && node.Get<Body2D>() is { Enabled: true } found)
                body = found;
            Matrix4x4 local =
                Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            local.Translation = node.LocalPosition;
            matrix *= local;
        }
        return new Placement2D(
            board,
            body,
            new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42)
        );
    }
}
