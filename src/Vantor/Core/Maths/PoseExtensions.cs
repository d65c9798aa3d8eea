namespace Vantor;

/// <summary>Moves points and poses between frames.</summary>
public static class PoseExtensions
{
    public static Vector3 TransformPoint(this Pose pose, Vector3 point) => pose.Position + pose.Rotation * point;

    public static Vector3 InverseTransformPoint(this Pose pose, Vector3 point) =>
        Quaternion.Inverse(pose.Rotation) * (point - pose.Position);

    /// <summary>The pose as seen from <paramref name="source"/>'s frame.</summary>
    public static Pose GetInverseTransformedBy(this Pose pose, Pose source) =>
        new(source.InverseTransformPoint(pose.Position), Quaternion.Inverse(source.Rotation) * pose.Rotation);

    /// <summary>The pose given in <paramref name="frame"/>'s frame, seen from the frame's own parent.</summary>
    public static Pose GetTransformedBy(this Pose pose, Pose frame) =>
        new(frame.TransformPoint(pose.Position), frame.Rotation * pose.Rotation);

    /// <summary>The world pose of a pose given in <paramref name="transform"/>'s frame.</summary>
    public static Pose GetTransformedBy(this Pose pose, Transform transform) =>
        new(
            transform.Position + transform.Rotation * (pose.Position * transform.WorldScale),
            transform.Rotation * pose.Rotation
        );

    public static Pose GetLocalPose(this Transform transform) => new(transform.LocalPosition, transform.LocalRotation);

    public static void SetLocalPose(this Transform transform, Pose pose)
    {
        transform.LocalPosition = pose.Position;
        transform.LocalRotation = pose.Rotation;
    }
}
