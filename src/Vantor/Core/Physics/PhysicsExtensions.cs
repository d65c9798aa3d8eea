/*
 * Shorthands for the contact and overlap views, and the arithmetic for moving and turning bodies
 * and measuring colliders. The two angular velocity methods are counterparts: one advances a
 * rotation by a velocity, the other finds the velocity that reaches a target rotation in one such
 * step.
 */
namespace Vantor;

/// <summary>Queries that allocate nothing, and arithmetic on rotations and collider shapes.</summary>
public static class PhysicsExtensions
{
    private const float ParallelDot = 0.999999f;

    public static ContactPoint2DList GetContacts(this Body2D body, QueryFilter filter) => new(body, filter);

    public static Collider2dList OverlapBoundsWithOffset(this Collider2D col, QueryFilter filter, Vector2 offset) =>
        Collider2dList.OverlapBoundsWithOffset(col, filter, offset);

    /// <summary>
    /// With the centre of mass 1 above the position, a request for height 5 moves the body to
    /// height 4.
    /// </summary>
    public static void MoveByCenterOfMass(this Body3D body, Vector3 centerOfMassPosition) =>
        body.MoveTo(centerOfMassPosition - (body.WorldCenterOfMass - body.Position));

    public static void ApplyAngularVelocity(
        this ref Quaternion rotation,
        float deltaTime,
        Vector3 angularVelocityInRadians
    )
    {
        // A first-order step, which lengthens the quaternion, hence the division by its magnitude
        // below.
        Quaternion advanced = rotation + new Quaternion(angularVelocityInRadians, 0) * rotation * (deltaTime * 0.5f);
        float magnitude = advanced.Magnitude();
        rotation = magnitude < float.Epsilon ? Quaternion.Identity : (advanced.AsVector4() / magnitude).AsQuaternion();
    }

    /// <summary>False for a turn too large for one step (about 16 degrees in 0.02 s), where callers snap instead.</summary>
    public static bool TryCalculateRequiredAngularVelocity(
        this Quaternion rotation,
        Quaternion targetRotation,
        float deltaTime,
        out Vector3 velocity
    )
    {
        Quaternion rate = ((targetRotation - rotation).AsVector4() / (deltaTime * 0.5f)).AsQuaternion();
        velocity = (rate * Quaternion.Inverse(rotation)).AsVector4().AsVector3();

        // For unit rotations an angle a apart this is 2 * (1 - cos(a / 2)) / deltaTime. In 0.02 s,
        // 10 degrees give about 0.38 and pass; beyond about 16.2 degrees it is capped at 1, the
        // limit drops to 0 and the turn is refused.
        float dot = Math.Min(MathF.Abs(Quaternion.Dot(rate, rotation)), 1);
        float limit = dot > ParallelDot ? 0 : 2 * MathF.Acos(dot) / deltaTime;
        return velocity.LengthSquared() <= 2 * limit * limit;
    }

    /// <summary>
    /// The collider's own measure, without its transform's scale; null and other shapes give 0.
    /// </summary>
    public static float GetLocalHeight(this Collider3D? collider) =>
        collider switch
        {
            BoxVolume box => box.Size.Y,
            CapsuleVolume capsule => capsule.Height,
            SphereVolume sphere => 2 * sphere.Radius,
            _ => 0,
        };

    public static Vector3 GetLocalCenter(this Collider3D? collider) => collider?.Center ?? Vector3.Zero;

    public static Vector3 GetWorldCenter(this Collider3D collider) =>
        collider.Transform.TransformPoint(collider.GetLocalCenter());

    public static float Magnitude(this Quaternion q) => q.Length();
}
