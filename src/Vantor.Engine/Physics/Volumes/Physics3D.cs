namespace Vantor.Engine;

/// <summary>Casts and overlaps against the active 3D colliders, at their present poses.</summary>
public static class Physics3D
{
    public static LayerMatrix Layers => World3D.Current.Layers;

    public static bool CastRay(
        Ray ray,
        out CastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    ) => CastSphere(ray, 0, out hit, maxDistance, filter);

    /// <summary>Finds the nearest hit. Colliders that the sphere starts in are missed.</summary>
    public static bool CastSphere(
        Ray ray,
        float radius,
        out CastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    )
    {
        hit = default;
        return CastAll(ray, radius, new Span<CastHit3D>(ref hit), maxDistance, filter) > 0;
    }

    /// <summary>Writes the nearest hits that fit, nearest first, and returns their number.</summary>
    public static int CastAll(
        Ray ray,
        float radius,
        Span<CastHit3D> hits,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    )
    {
        int count = 0;
        foreach (Collider3D collider in World3D.Current.Colliders)
        {
            if (
                filter.Accepts(collider, collider.IsTrigger)
                && collider.Cast(ray, radius, maxDistance, out CastHit3D hit)
            )
                count = NearestFirst.Insert(hits, count, hit, static hit => hit.Distance);
        }
        return count;
    }

    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider3D> found,
        QueryFilter filter = default
    ) => Overlap(RoundedBox.Sphere(center, radius), found, filter);

    public static int OverlapBox(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        Span<Collider3D> found,
        QueryFilter filter = default
    ) => Overlap(new RoundedBox(center, rotation, Vector3.Abs(size) / 2, 0), found, filter);

    private static int Overlap(in RoundedBox shape, Span<Collider3D> found, QueryFilter filter)
    {
        int count = 0;
        foreach (Collider3D collider in World3D.Current.Colliders)
        {
            if (
                count < found.Length
                && filter.Accepts(collider, collider.IsTrigger)
                && shape.Overlaps(collider.Shape, out _)
            )
                found[count++] = collider;
        }
        return count;
    }
}
