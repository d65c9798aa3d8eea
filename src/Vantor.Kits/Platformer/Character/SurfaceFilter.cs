namespace Vantor.Platformer.Character;

/// <summary>
/// Decides which touching surfaces count as ground, wall or ceiling for a platformer body, and answers the contact
/// questions the character asks each step. Normal angles are anticlockwise degrees from +x: 90 is a floor.
/// </summary>
public sealed class SurfaceFilter : DataAsset
{
    private static readonly PerRun<SurfaceFilter> DefaultSlot = new(() => new SurfaceFilter());
    private static readonly PerRun<CastHit2D[]> SingleResult = new(() => new CastHit2D[1]);
    private static readonly PerRun<Contact2D[]> Contacts = new(() => new Contact2D[32]);

    public float minWallAngle = 80;
    public float maxSlopeAngle = 45;

    [LayerMask]
    public int solidSurfaceMask = 1 << 0;

    [LayerMask]
    public int semiSolidSurfaceMask = 1 << 1;

    private float _minGroundY;

    private float _maxWallX;

    private ContactFilter2D _filter;

    private bool _derived;

    public static SurfaceFilter Default => DefaultSlot.Value;

    public int GroundLayerMask => Filter.Layers.LayerMask;

    private ContactFilter2D Filter
    {
        get
        {
            if (!_derived)
                Derive();
            return _filter;
        }
    }

    public bool IsGroundNormal(Vector2 normal)
    {
        _ = Filter;
        return normal.Y >= _minGroundY;
    }

    /// <summary>Whether the ground range of normals is used, and whether contacts outside it pass instead.</summary>
    public void UpdateFilter(bool useNormal, bool useOutsideOfNormal) =>
        _filter = Filter with
        {
            NormalAngles = useNormal ? (90 - maxSlopeAngle, 90 + maxSlopeAngle) : null,
            OutsideNormalAngles = useOutsideOfNormal,
        };

    /// <summary>The surface of the first ground contact, none without one or when the surface has no body.</summary>
    public Body2D? FindGround(Body2D rigidbody, out Vector2 normal)
    {
        UpdateFilter(useNormal: true, useOutsideOfNormal: false);
        var contacts = Read(rigidbody);
        normal = contacts.Length == 0 ? Vector2.Zero : contacts[0].Normal;
        return contacts.Length == 0 ? null : contacts[0].Other.Body;
    }

    /// <summary>The highest contact that is not ground.</summary>
    public Body2D? FindCeiling(Body2D rigidbody, out Vector2 point, out Vector2 normal)
    {
        UpdateFilter(useNormal: true, useOutsideOfNormal: true);
        return Highest(Read(rigidbody), wallsOnly: false, out point, out normal);
    }

    /// <summary>The highest contact whose normal is a wall's.</summary>
    public Body2D? FindWallTop(Body2D rigidbody, out Vector2 point, out Vector2 normal)
    {
        UpdateFilter(useNormal: true, useOutsideOfNormal: true);
        return Highest(Read(rigidbody), wallsOnly: true, out point, out normal);
    }

    /// <summary>The surface that faces <paramref name="direction"/> most directly.</summary>
    public Body2D? FindGroundOnDirection(Body2D rigidbody, Vector2 direction, out Vector2 point, out Vector2 normal)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        var contacts = Read(rigidbody);
        (point, normal) = (Vector2.Zero, Vector2.Zero);
        Body2D? found = null;
        var best = float.PositiveInfinity;
        foreach (var contact in contacts)
        {
            var dot = Vector2.Dot(contact.Normal, direction);
            if (dot < best)
                (best, point, normal, found) = (dot, contact.Point, contact.Normal, contact.Other.Body);
        }
        return found;
    }

    public bool IsTouchingGround(Body2D rb)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        return Read(rb).Length > 0;
    }

    /// <summary>Tests with another mask, leaving the filter's own as it was.</summary>
    public bool IsTouchingLayers(Body2D rb, int layerMask)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        var own = _filter;
        _filter = own with { Layers = new QueryFilter(layerMask, skipTriggers: true) };
        var touching = Read(rb).Length > 0;
        _filter = own;
        return touching;
    }

    public Collider2dList OverlapBoundsWithOffset(Collider2D col, Vector2 offset) =>
        Collider2dList.OverlapBoundsWithOffset(col, Filter.Layers, offset);

    /// <summary>The first hit of a disc swept along the ray, or an empty hit.</summary>
    public CastHit2D CircleCast(Ray2D ray, float radius, float distance)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        var hits = SingleResult.Value;
        var count = Physics2D.CastCircle(ray.Origin, radius, ray.Direction, hits, distance, _filter.Layers);
        return count == 0 ? default : hits[0];
    }

    protected override void OnLoad() => Derive();

    private void Derive()
    {
        _minGroundY = MathF.Cos(maxSlopeAngle * MathX.Deg2Rad);
        _maxWallX = MathF.Cos(minWallAngle * MathX.Deg2Rad);
        _filter = new ContactFilter2D
        {
            Layers = new QueryFilter(solidSurfaceMask | semiSolidSurfaceMask, skipTriggers: true),
            NormalAngles = (90 - maxSlopeAngle, 90 + maxSlopeAngle),
        };
        _derived = true;
    }

    private ReadOnlySpan<Contact2D> Read(Body2D body)
    {
        var buffer = Contacts.Value;
        return buffer.AsSpan(0, body.GetContacts(buffer, Filter));
    }

    private Body2D? Highest(ReadOnlySpan<Contact2D> contacts, bool wallsOnly, out Vector2 point, out Vector2 normal)
    {
        (point, normal) = (Vector2.Zero, Vector2.Zero);
        Body2D? found = null;
        var highest = float.NegativeInfinity;
        foreach (var contact in contacts)
        {
            if (wallsOnly && MathF.Abs(contact.Normal.X) < _maxWallX)
                continue;
            if (contact.Point.Y > highest)
                (highest, point, normal, found) = (contact.Point.Y, contact.Point, contact.Normal, contact.Other.Body);
        }
        return found;
    }
}
