namespace Vantor.Platformer.Character;

public sealed partial class Character2D
{
    public Body2D? FindGround(out Vector2 normal) => groundFilter!.FindGround(_rigidbody, out normal);

    public Body2D? FindWallTop(out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindWallTop(_rigidbody, out point, out normal);

    public Body2D? FindCeiling(out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindCeiling(_rigidbody, out point, out normal);

    public Body2D? FindGroundOnDirection(Vector2 direction, out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindGroundOnDirection(_rigidbody, direction, out point, out normal);

    public bool IsTouchingGround() => groundFilter!.IsTouchingGround(_rigidbody);

    /// <summary>Whether the body touches a collider of the layers; a character with no body yet touches none.</summary>
    public bool IsTouchingLayers(int layerMask) =>
        _rigidbody is not null && groundFilter is not null && groundFilter.IsTouchingLayers(_rigidbody, layerMask);

    public bool IsTouchingLayers() => IsTouchingLayers(~0);

    public ContactPoint2DList GetContacts(QueryFilter filter) => new(_rigidbody, filter);

    /// <summary>Colliders of the ground layers that the body would overlap if it stood at <paramref name="point"/>.</summary>
    public Collider2dList OverlapAreaForGround(Vector3 point) =>
        groundFilter!.OverlapBoundsWithOffset(BodyCollider, point.XY - _rigidbody.Position);

    /// <summary>
    /// Whether the body, moved to <paramref name="position"/>, would stand clear, and how far below its feet the ground
    /// is: a disc the body's width sweeps from its upper centre down past its lower one. True with the check distance
    /// when nothing is below within it; false when the body would overlap something.
    /// </summary>
    public bool FindGroundAtPosition(Vector3 position, float checkDistance, out CastHit2D hit)
    {
        var (width, height) = (Size.X, Size.Y);
        var offset = new Vector3(_body!.Offset, 0);
        var along = height / 2 - width / 2;
        var shift = position - Transform.Position;
        var upper = TransformPoint(offset + new Vector3(0, along, 0));
        var lower = TransformPoint(offset - new Vector3(0, along, 0));
        var span = (lower - upper).XY;
        var centreDistance = span.Length();

        // A body as wide as it is tall has one centre: sweep the disc straight down at the body's world scale.
        Vector2 direction;
        float radius;
        if (along <= 1e-5f || centreDistance <= 1e-5f)
        {
            (direction, radius) = (-Vector2.UnitY, width / 2 * MathF.Abs(Transform.WorldScale.Y));
            centreDistance = 0;
        }
        else
        {
            (direction, radius) = (span / centreDistance, width / 2 * MathF.Abs(upper.Y - lower.Y) / (2 * along));
        }

        hit = groundFilter!.CircleCast(
            new Ray2D((upper + shift).XY, direction),
            radius,
            centreDistance + checkDistance
        );
        if (hit.Collider is null)
        {
            hit = hit with { Distance = checkDistance };
            return true;
        }
        hit = hit with { Distance = hit.Distance - centreDistance };
        return hit.Distance > 0;
    }
}
