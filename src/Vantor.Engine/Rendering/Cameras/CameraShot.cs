/*
 * Holds a camera pose and lens as one value, so that a switcher can remember the shot on screen
 * and mix it with another.
 */
namespace Vantor.Engine;

/// <summary>A camera's place and lens at one moment.</summary>
public readonly record struct CameraShot(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float OrthographicSize
)
{
    /// <summary>
    /// An amount of 0 gives the first shot and 1 the second; rotation turns along the arc, the rest
    /// moves linearly.
    /// </summary>
    public static CameraShot Blend(in CameraShot from, in CameraShot to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Quaternion.Slerp(from.Rotation, to.Rotation, amount),
            float.Lerp(from.FieldOfView, to.FieldOfView, amount),
            float.Lerp(from.OrthographicSize, to.OrthographicSize, amount)
        );
}
