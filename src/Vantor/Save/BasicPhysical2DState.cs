/*
 * Copies a body's kind, local pose and velocities on construction, and writes them back to
 * whichever body ApplyState is given.
 */
namespace Vantor;

/// <summary>A snapshot of a 2D body's pose and motion.</summary>
public struct BasicPhysical2DState(Body2D body)
{
    public Vector2 velocity = body.Velocity;
    public Vector2 position = body.Transform.LocalPosition.XY;
    public float angularVelocity = body.AngularVelocity;
    public Quaternion rotation = body.Transform.LocalRotation;
    public BodyKind type = body.Kind;

    public readonly void ApplyState(Body2D body)
    {
        body.Kind = type;
        // Only X and Y are captured, so the body's local Z becomes 0.
        body.Transform.LocalPosition = new Vector3(position, 0);
        body.Transform.LocalRotation = rotation;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }
}
